/*
 * Covers small helpers that share little beyond a running game: the object pool, timers,
 * singletons, frame animation, screen fitting, and the reading of data tables and dictionaries.
 * Playtest.SkipStartUp supplies the game for each test case, and Dispose ends it. New components
 * get a Step where they must wake first, and destroyed ones get a Step before IsGone is read.
 * Tests of pure calculation only compare results with fixed figures.
 */
using Vexmoor.Content.DataTables;
using Vexmoor.Content.Pipeline;
using Timer = Vexmoor.Core.Scheduling.Timer;

namespace Vexmoor.Tests.Core;

public sealed class UtilityTests : IDisposable
{
    readonly Playtest m_Game = Playtest.SkipStartUp();

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void A_pool_keeps_its_capacity_and_never_hands_out_a_dead_copy()
    {
        var pool = new Node().Add(new GameObjectPool(() => new Node()));
        m_Game.Step();
        var copies = Enumerable.Range(0, 12).Select(_ => pool.GetElement()!).ToList();
        // Each copy is disabled twice, and the second time must not put it into the pool again. Of
        // the 12 copies, 10 fill the pool and the 2 beyond its capacity are destroyed.
        foreach (var copy in copies.Concat(copies))
            copy.Disable();
        m_Game.Step();
        Assert.Equal((10, 2), (pool.count, copies.Count(copy => copy.IsGone)));

        // Destroys a returned copy behind the pool's back. Ten requests must still yield ten
        // different living nodes, handed out inactive.
        copies[0].Node.Destroy();
        var again = Enumerable.Range(0, 10).Select(_ => pool.GetObj()!).ToList();
        Assert.Equal(10, again.Distinct().Count(node => !node.IsDoomed && !node.Active));
    }

    [Fact]
    public void A_timer_survives_a_stop_and_start_and_makes_up_for_time_away()
    {
        int fired = 0;
        var timer = new Timer(() => fired++, duration: 1, loop: 4, scale: true);
        timer.Start();
        m_Game.Step();
        // Stopping and starting again must leave one run, not two: after 1.1 s the count is 1.
        timer.Stop();
        timer.Start();
        m_Game.Run(1.1f);
        Assert.Equal(1, fired);

        // Ten seconds pass while no frame runs, and OnProcessStart tells the game it is back. The
        // timer makes up the missed rounds but stops at its loop count: 1 fired before plus 3 now
        // gives 4, not 11.
        m_Game.Clock.Advance(TimeSpan.FromSeconds(10));
        ComponentRegistry.Get<GameEntry>().OnProcessStart();
        m_Game.Step();
        Assert.Equal((4, false), (fired, timer.running));
        // A duration of zero is refused on construction, even for a timer without a callback.
        Assert.Throws<ArgumentOutOfRangeException>(() => new Timer(null, duration: 0, loop: -1, scale: true));
    }

    [Fact]
    public void A_singleton_that_is_found_before_it_wakes_stays_and_a_second_one_goes()
    {
        var first = new Node().Add<Eager>();
        var second = new Node().Add<Eager>();
        m_Game.Step();
        Assert.Equal((false, true), (first.IsGone, second.IsGone));
        Assert.Same(first, Eager.Instance);
    }

    /// <summary>
    /// Each digit is the index of the frame on show at one step, over eight steps with three
    /// frames. PingPong turns round without showing an end frame twice, Loop jumps from 2 to 0, and
    /// the other two stay on the first or last frame.
    /// </summary>
    [Theory]
    [InlineData(FrameAnim.EAnimEndAction.PingPong, "01210121")]
    [InlineData(FrameAnim.EAnimEndAction.Loop, "01201201")]
    [InlineData(FrameAnim.EAnimEndAction.KeepFirst, "01200000")]
    [InlineData(FrameAnim.EAnimEndAction.KeepLast, "01222222")]
    public void A_flip_book_ends_as_it_is_told(FrameAnim.EAnimEndAction end, string expected)
    {
        List<Sprite> frames = [Sprite.Get(Fx.Dot), Sprite.Get(Fx.Ring), Sprite.Get(Fx.Star)];
        var renderer = new Node().Add(new SpriteRenderer());
        renderer.Node.Add(new FrameAnim { mFrames = frames, mFrameTime = 0.01f, mEndActionType = end });
        string shown = "";
        // Reads the sprite before stepping, so the first digit is the frame on show before any
        // time has passed.
        for (; shown.Length < expected.Length; m_Game.Step())
            shown += frames.IndexOf(renderer.Sprite!);
        Assert.Equal(expected, shown);
    }

    [Fact]
    public void A_timed_trigger_counts_anew_from_each_enabling()
    {
        var effect = new Node().With(new TimerDeadTrigger { lifeTime = 2 });
        m_Game.Run(1);
        // One of the two seconds is already used up. After the new enabling the effect outlives
        // another 1.9 s, 2.9 in all, and goes by 2.1 s, so the earlier second does not count.
        effect.Hidden().Active = true;
        m_Game.Run(1.9f);
        Assert.False(effect.IsGone);
        m_Game.Run(0.2f);
        Assert.True(effect.IsGone);
    }

    /// <summary>
    /// The result is one minus other, brought into the half turn either side of zero: 10 - 350 =
    /// -340, plus 360, gives 20. An exact half turn comes out as +180, not -180.
    /// </summary>
    [Theory]
    [InlineData(10, 350, 20)]
    [InlineData(350, 10, -20)]
    [InlineData(0, 180, 180)]
    public void Angles_differ_by_the_short_way_round(float one, float other, float difference) =>
        Assert.Equal(difference, RotationHelper.AngleDiff(one, other));

    [Fact]
    public void Screen_rules_give_the_known_figures()
    {
        Assert.Equal(0.703125f, UIAdapter.ScaleRatio, tolerance: 1e-6f);
        Assert.Equal(0.84375f, EffectLoadMgr.ScreenFactor(Screen.Size), tolerance: 1e-6f);
        Assert.Equal(8.4f, CameraSize.SizeFor("game", new Vector2(1080, 2340)));
        Assert.Null(CameraSize.SizeFor("map", new Vector2(1080, 2400)));

        var safe = new Node().Add<UiAdaptScreenSafeArea>();
        // The area starts at 102 and is 2383 high, so the anchors are 102 / 2532 = 0.0403 and 2485
        // / 2532 = 0.9814. For the second device name the top edge lies 30 pixels higher, at 2515.
        var (display, area) = (new Vector2(1170, 2532), new Rect(0, 102, 1170, 2383));
        safe.AdaptAnchorsValue(display, area, "Pixel 7");
        Assert.Equal((0.0403f, 0.9814f), (MathF.Round(safe.Node.AnchorMin.Y, 4), MathF.Round(safe.Node.AnchorMax.Y, 4)));
        safe.AdaptAnchorsValue(display, area, "iPhone15,2");
        Assert.Equal(2515 / 2532f, safe.Node.AnchorMax.Y, tolerance: 1e-6f);

        var narrow = new Node().InPixels().Sized(600, 1000).Containing(new Node().With(new Image(Fx.Glow))).Add<UIBackground>();
        var background = new Node().Add(new SpriteRenderer(Fx.Glow));
        new Node().Add(new BackgroundBehaviour(background)).FitTo(1080 / 2340f);
        m_Game.Step();
        Assert.Equal((750f, 1.33f), (narrow.Node.GetInChildren<Image>()!.Node.SizeDelta.X, background.Node.LocalScale.X));

        var stuck = new Node().Add(new SpriteRenderer(Fx.Glow));
        // The sprite's right edge, not its centre, is lined up with the camera's edge, and the
        // negative offset moves it one unit inwards.
        stuck.Node.Add(new UIAdapter { stickToH = UIAdapter.EStickToEdgeType.ESTET_Right, offsetXWhenRatio9_16 = -1 });
        Assert.Equal(Camera.HalfWidth - 1, stuck.Bounds.Max.X, tolerance: 1e-4f);
    }

    [Fact]
    public void A_compiled_table_reads_back_and_a_faulty_row_is_named()
    {
        // The line starting with # gives no row, and the quotes around the id are dropped, so the
        // row is found under the number 10000.
        byte[] bytes = DataTableStep.Compile("UISound.txt", ["# header", "\t\"10000\"\tremark\tClick\t0\t1.0"]);
        var table = new DataTable<DRUISound>();
        table.ParseBytes(bytes);
        Assert.Equal((13, "Click", 1f), (bytes[0], table.GetDataRow(10000)!.AssetName, table.GetDataRow(10000)!.Volume));
        // Both rows carry the id 1. The error names the second one, with lines counted from 1.
        Assert.Equal(2, Assert.Throws<ContentException>(() => DataTableStep.Compile("Music.txt", ["\t1\t\tA", "\t1\t\tB"])).Line);
    }

    [Fact]
    public void The_fields_of_several_numbers_read_alike_from_text_and_bytes()
    {
        var bytes = new MemoryStream();
        using (var writer = new BinaryWriter(bytes, System.Text.Encoding.UTF8, leaveOpen: true))
        {
            // No field carries a name or type, so the reads below must follow this order: four
            // colour bytes, then 4 + 3 + 2 floats for the rectangle and the two vectors, then the
            // ticks of the date.
            writer.Write([255, 0, 51, 102]);
            foreach (float value in (float[])[1, 2, 3, 4, 1, 2, 3, 1, 2])
                writer.Write(value);
            writer.Write(new DateTime(2026, 12, 29).Ticks);
        }
        using var reader = new BinaryReader(new MemoryStream(bytes.ToArray()));

        Assert.Equal(DataTableExtension.ParseColor32("255,0,51,102"), reader.ReadColor32());
        Assert.Equal(DataTableExtension.ParseRect("1,2,3,4"), reader.ReadRect());
        Assert.Equal(DataTableExtension.ParseVector3("1, 2, 3"), reader.ReadVector3());
        Assert.Equal(DataTableExtension.ParseVector2("1,2"), reader.ReadVector2());
        Assert.Equal(new DateTime(2026, 12, 29), reader.ReadDateTime());
        // Colour channels are divided by 255: 51 becomes 0.2 and 102 becomes 0.4.
        Assert.Equal(new Color(1, 0, 0.2f, 0.4f), DataTableExtension.ParseColor32("255,0,51,102"));
        Assert.Throws<FormatException>(() => DataTableExtension.ParseVector4("1,2,3"));
    }

    /// <summary>
    /// The first fault repeats the key a, the second leaves out the value. Either way parsing
    /// returns false and stops there: a keeps its first value 1, and c, which follows the fault, is
    /// not added.
    /// </summary>
    [Theory]
    [InlineData("<String Key='a' Value='2'/>")]
    [InlineData("<String Key='b'/>")]
    public void A_faulty_dictionary_keeps_the_strings_before_the_fault(string fault)
    {
        var texts = GameEntry.Localization;
        Assert.False(texts.ParseData(
            $"<Dictionaries><Dictionary Language='English'><String Key='a' Value='1'/>{fault}"
            + "<String Key='c' Value='3'/></Dictionary></Dictionaries>"));
        Assert.Equal(("1", false), (texts.GetString("a"), texts.HasRawString("c")));
    }

    /// <summary>
    /// Asks for Instance before the base class has run its Awake, so the component is found by
    /// lookup first and registered afterwards. The base must then recognise it as the same one and
    /// not remove it as a duplicate.
    /// </summary>
    sealed class Eager : Singleton<Eager>
    {
        protected override void Awake()
        {
            _ = Instance;
            base.Awake();
        }
    }
}
