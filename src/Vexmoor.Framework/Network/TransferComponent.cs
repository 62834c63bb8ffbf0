using System.Net;

namespace Vexmoor.Framework.Network;

/// <summary>
/// Fetches addresses in the background and reports on the game's thread. A transfer fails when the server falls silent, when it
/// sends more than was asked for, when it takes longer than the whole of that would at the slowest speed worth waiting for, and
/// when it sends the transfer on to an address that the rule refuses.
/// </summary>
/// <param name="refusal">The rule for every address that a transfer is sent on to: null where it may go, else why not.</param>
public abstract class TransferComponent(Func<string, string?> refusal) : FrameworkComponent, IUpdatable
{
    const int ChunkBytes = 1 << 15, MostRedirects = 8;

    /// <summary>Below this a transfer is taken for a server that trickles to hold the game up, not for a slow line.</summary>
    public const int FloorBytesPerSecond = 16 << 10;

    static readonly TimeSpan s_LongestSilence = TimeSpan.FromSeconds(30);

    readonly List<Transfer> m_Transfers = [];
    HttpClient? m_Client;
    long m_BytesThisSecond;

    /// <summary>Bytes received in the last whole second.</summary>
    public float CurrentSpeed { get; private set; }

    /// <summary>How long a transfer of at most that many bytes may take, on the game's clock: time to connect, and the bytes at the floor speed.</summary>
    public static TimeSpan DeadlineOf(int maxLength) => s_LongestSilence + TimeSpan.FromSeconds((double)maxLength / FloorBytesPerSecond);

    public void Update()
    {
        if (Time.Frame % Time.FramesPerSecond == 0)
            (CurrentSpeed, m_BytesThisSecond) = (m_BytesThisSecond, 0);
        for (int i = 0; i < m_Transfers.Count; i++)
        {
            var transfer = m_Transfers[i];
            transfer.IsOverdue = !transfer.Task.IsCompleted && Runtime.Clock.GetElapsedTime(transfer.Started) > transfer.Deadline;
            if (transfer.IsOverdue)
                transfer.Stop.Cancel();
            if (transfer.Task.IsCompleted || transfer.IsOverdue)
                m_Transfers.RemoveAt(i--);
            Log.Guard(Report, transfer);
        }
    }

    protected override void OnDestroy() => m_Client?.Dispose();

    private protected void Fetch(string address, int maxLength, Action<int>? onProgress, Action<byte[]> onSuccess, Action<string> onFailure)
    {
        var transfer = new Transfer(onProgress, onSuccess, onFailure, Runtime.Clock.GetTimestamp(), DeadlineOf(maxLength));
        // Redirects are followed here, where each target meets the rule.
        var client = m_Client ??= new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false });
        transfer.Task = Task.Run(() => ReceiveAsync(client, address, maxLength, transfer));
        m_Transfers.Add(transfer);
    }

    async Task<byte[]> ReceiveAsync(HttpClient client, string address, int maxLength, Transfer transfer)
    {
        using var silence = CancellationTokenSource.CreateLinkedTokenSource(transfer.Stop.Token);
        silence.CancelAfter(s_LongestSilence);
        using var response = await AnswerAsync(client, new Uri(address), silence.Token);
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

    async Task<HttpResponseMessage> AnswerAsync(HttpClient client, Uri address, CancellationToken cancellation)
    {
        for (int redirects = 0; ; redirects++)
        {
            var response = await client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, cancellation);
            if (response.StatusCode is not (HttpStatusCode.MovedPermanently or HttpStatusCode.Found or HttpStatusCode.SeeOther
                or HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect))
                return response;

            using (response)
            {
                if (redirects == MostRedirects)
                    throw new HttpRequestException($"The server sent the transfer on more than {MostRedirects} times.");
                var target = response.Headers.Location is { } location ? new Uri(address, location) : null;
                if (target == null)
                    throw new HttpRequestException("The server sent the transfer on without saying where.");
                if (refusal(target.AbsoluteUri) is { } why)
                    throw new HttpRequestException($"The server sent the transfer on, but {why}");
                address = target;
            }
        }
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
        if (transfer.IsOverdue)
            transfer.OnFailure($"The server sent {received} bytes in {transfer.Deadline.TotalSeconds:F0} s, too slowly to wait for.");
        else if (transfer.Task.IsCompletedSuccessfully)
            transfer.OnSuccess(transfer.Task.Result);
        else
            transfer.OnFailure(transfer.Task.Exception?.InnerException?.Message ?? "The server didn't answer in time.");
    }

    sealed record Transfer(Action<int>? OnProgress, Action<byte[]> OnSuccess, Action<string> OnFailure, long Started, TimeSpan Deadline)
    {
        public readonly CancellationTokenSource Stop = new();
        public volatile int Received;
        public int Reported;
        public bool IsOverdue;
        public Task<byte[]> Task = null!;
    }
}
