/*
 * Runs the same scene twice over one artificial disk, first slow but answering, then falling
 * silent just before the quit. Each pass starts up at full speed, waits for the writer to go idle,
 * and only then slows the disk, so start-up saves don't weigh on the figures. It then times the
 * frames of the mode entry, the call that activates the next level with the second after it, and a
 * shutdown with a fresh save under way. The frame figures pool both passes, while each quit has
 * its own.
 */
using System.Diagnostics;
using Vexmoor.Core.Procedures;
using Vexmoor.Data.Player;
using Vexmoor.Desktop;

namespace Vexmoor.Playtesting.Bench;

/// <summary>
/// On a disk whose every write and flush takes 200 ms, or that stops answering: the slowest frame of a mode entry and of a won
/// level, and the quit. The tests tell that nothing waits for such a disk; these are the times that it comes to.
/// </summary>
public sealed class SlowDiskBenchmark : IBenchmark
{
    static readonly TimeSpan s_Slow = TimeSpan.FromMilliseconds(200);

    // Five writes' worth: no frame takes that long unless it waits for the disk.
    const double FrameTarget = 1000;

    // The quit's own limit, and a little to spare.
    static readonly double s_QuitTarget = (Runtime.QuitWaitLimit + TimeSpan.FromSeconds(1)).TotalMilliseconds;

    static PlayerDataComponent Player => GameEntry.PlayerData;

    public IEnumerable<Figure> Measure(GameWindow window)
    {
        var home = Directory.CreateTempSubdirectory("vexmoor-slow-disk-");
        var disk = new SlowDisk();
        var (entering, winning) = (new FrameTimes(), new FrameTimes());
        var quits = new List<double>();
        try
        {
            // The order matters: the quits are read by position below, 0 for the slow disk and 1
            // for the silent one.
            foreach (bool doesDiskAnswer in (bool[])[true, false])
            {
                // The disk outlives the pass, so the delay left by the one before has to be
                // cleared before the next start-up.
                disk.Delay = TimeSpan.Zero;
                disk.Answer();
                using var game = Playtest.Boot((PlaytestOptions)Saves.AtSpinLevel(3) with
                {
                    DataFolder = home.CreateSubdirectory($"{doesDiskAnswer}").FullName,
                    Files = disk,
                    WaitsForTheDisk = false,
                });
                game.ReachModeChoice();
                game.Run(1);
                Player.Writer.WaitUntilIdle();

                disk.Delay = s_Slow;
                // The handlers capture the variable and not its value, so pointing it at the other
                // set later sends the following frames there without attaching new handlers.
                var frames = entering;
                game.Stepping += () => frames.Begin();
                game.Stepped += () => frames.End();
                game.Press("btnVornet");
                // Steps at roughly a real frame's pace, so that work on other threads gets real
                // time to finish. After a minute it gives up waiting for the loading to end.
                for (var waited = Stopwatch.StartNew(); game.Procedure is ProcedureLoading && waited.Elapsed < TimeSpan.FromMinutes(1); Thread.Sleep(16))
                    game.Step();
                game.WaitForScreen();

                frames = winning;
                // The call is made outside a step, so no frame would time it; it is added as an
                // entry of its own, beside the frames of the next second.
                winning.Add(() => Player.ActiveLevel(Player.MaxActiveLevelId + 1));
                game.Run(1);

                // Goes silent before the save below, so that the quit meets a write that can't
                // finish.
                if (!doesDiskAnswer)
                    disk.StopAnswering();
                Player.Gold += 10;
                Player.Save();
                var quit = Stopwatch.StartNew();
                Runtime.Shutdown();
                quits.Add(quit.Elapsed.TotalMilliseconds);
                // Lets a write that is still blocked go, once the quit has been timed.
                disk.Answer();
            }
        }
        finally
        {
            // A pass that threw may have left the disk silent, and a blocked write would then wait
            // on.
            disk.Answer();
            home.Delete(recursive: true);
        }

        yield return new Figure("slow disk, mode entry's slowest frame", entering.Percentile(1), FrameTarget, "ms", $"of {entering.Count} frames");
        yield return new Figure("slow disk, a won level's save", winning.Percentile(1), FrameTarget, "ms");
        yield return new Figure("slow disk, the quit", quits[0], s_QuitTarget, "ms");
        yield return new Figure("silent disk, the quit", quits[1], s_QuitTarget, "ms");
    }

    /// <summary>The real disk, on which every write and flush takes its time, or waits until the disk is answered and then fails.</summary>
    sealed class SlowDisk : IFileStore
    {
        /// <summary>
        /// Real flushing is off, so the drive's own flush time doesn't add to the set delay.
        /// </summary>
        readonly DiskFileStore m_Disk = new(flushToDisk: false);
        readonly ManualResetEventSlim m_Answering = new(initialState: true);
        /// <summary>
        /// Held as ticks in a long, so that one thread can set the delay while another reads it,
        /// without a torn value.
        /// </summary>
        long m_DelayTicks;

        public TimeSpan Delay
        {
            get => TimeSpan.FromTicks(Interlocked.Read(ref m_DelayTicks));
            set => Interlocked.Exchange(ref m_DelayTicks, value.Ticks);
        }

        public void StopAnswering() => m_Answering.Reset();

        public void Answer() => m_Answering.Set();

        public bool Exists(string path) => m_Disk.Exists(path);

        public bool IsTaken(string path) => m_Disk.IsTaken(path);

        public long Length(string path) => m_Disk.Length(path);

        public byte[] Read(string path) => m_Disk.Read(path);

        public string[] List(string folder) => m_Disk.List(folder);

        public void Write(string path, ReadOnlySpan<byte> bytes)
        {
            Wait();
            m_Disk.Write(path, bytes);
        }

        public void Append(string path, ReadOnlySpan<byte> bytes)
        {
            Wait();
            m_Disk.Append(path, bytes);
        }

        public void Move(string from, string to)
        {
            Wait();
            m_Disk.Move(from, to);
        }

        public void Rename(string from, string to) => m_Disk.Rename(from, to);

        /// <summary>
        /// Only spends the time that a flush would take; a write followed by this comes to 400 ms
        /// at a delay of 200.
        /// </summary>
        public void FlushFolder(string folder) => Wait();

        public void Delete(string path)
        {
            Wait();
            m_Disk.Delete(path);
        }

        public void CreateFolder(string path) => m_Disk.CreateFolder(path);

        void Wait()
        {
            // An operation that finds the disk silent blocks here and fails once the disk answers,
            // before its data reaches the real disk. One that is already past this check just
            // sleeps its delay and goes through.
            if (!m_Answering.IsSet)
            {
                m_Answering.Wait();
                throw new IOException("The disk gave up on the write.");
            }
            Thread.Sleep(Delay);
        }
    }
}
