namespace Vexmoor.Framework.Network;

/// <summary>Fetches addresses in the background and reports on the game's thread.</summary>
public abstract class TransferComponent : FrameworkComponent, IUpdatable
{
    const int ChunkBytes = 1 << 15;

    static readonly TimeSpan s_LongestSilence = TimeSpan.FromSeconds(30);

    readonly List<Transfer> m_Transfers = [];
    HttpClient? m_Client;
    long m_BytesThisSecond;

    /// <summary>Bytes received in the last whole second.</summary>
    public float CurrentSpeed { get; private set; }

    public void Update()
    {
        if (Time.Frame % Time.FramesPerSecond == 0)
            (CurrentSpeed, m_BytesThisSecond) = (m_BytesThisSecond, 0);
        for (int i = 0; i < m_Transfers.Count; i++)
        {
            var transfer = m_Transfers[i];
            if (transfer.Task.IsCompleted)
                m_Transfers.RemoveAt(i--);
            Log.Guard(Report, transfer);
        }
    }

    protected override void OnDestroy() => m_Client?.Dispose();

    private protected void Fetch(string address, int maxLength, Action<int>? onProgress, Action<byte[]> onSuccess, Action<string> onFailure)
    {
        var transfer = new Transfer(onProgress, onSuccess, onFailure);
        var client = m_Client ??= new HttpClient();
        transfer.Task = Task.Run(() => ReceiveAsync(client, address, maxLength, transfer));
        m_Transfers.Add(transfer);
    }

    static async Task<byte[]> ReceiveAsync(HttpClient client, string address, int maxLength, Transfer transfer)
    {
        using var silence = new CancellationTokenSource(s_LongestSilence);
        using var response = await client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, silence.Token);
        await using var body = await response.EnsureSuccessStatusCode().Content.ReadAsStreamAsync(silence.Token);
        var received = new MemoryStream();
        byte[] chunk = new byte[ChunkBytes];
        while (await body.ReadAsync(chunk, silence.Token) is > 0 and var count)
        {
            if (received.Length + count > maxLength)
                throw new InvalidDataException($"The answer is longer than {maxLength} bytes.");
            received.Write(chunk, 0, count);
            transfer.Received = (int)received.Length;
            silence.CancelAfter(s_LongestSilence);
        }
        return received.ToArray();
    }

    void Report(Transfer transfer)
    {
        if (transfer.Received is var received && received > transfer.Reported)
        {
            m_BytesThisSecond += received - transfer.Reported;
            transfer.Reported = received;
            transfer.OnProgress?.Invoke(received);
        }

        if (m_Transfers.Contains(transfer))
            return;
        if (transfer.Task.IsCompletedSuccessfully)
            transfer.OnSuccess(transfer.Task.Result);
        else
            transfer.OnFailure(transfer.Task.Exception?.InnerException?.Message ?? "The server didn't answer in time.");
    }

    sealed record Transfer(Action<int>? OnProgress, Action<byte[]> OnSuccess, Action<string> OnFailure)
    {
        public volatile int Received;
        public int Reported;
        public Task<byte[]> Task = null!;
    }
}
