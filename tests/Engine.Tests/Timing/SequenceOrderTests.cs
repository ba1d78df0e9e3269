using System.Globalization;
using Engine;

namespace Engine.Tests.Timing;

/// <summary>
/// However many of a sequence's moments one frame crosses, its calls, starts and ends come in timeline order, so a
/// call sees every tween that ends before it ended.
/// </summary>
public class SequenceOrderTests
{
    readonly Runtime runtime = Runtime.Reset();
    readonly List<string> journal = new();
    float x;

    public SequenceOrderTests() => Log.Clear();

    Action Note(string what) => () => journal.Add(string.Create(CultureInfo.InvariantCulture, $"{what} x={x:0.00}"));

    // While a tween runs, what a call sees of it depends on where the frame ends.
    Action NoteWhileMoving(string what) => () => journal.Add(what);

    /// <summary>Moments 0.01 to 0.05 s apart: first the calls, then the tweens placed between them.</summary>
    void Build()
    {
        var inner = Tween.Sequence().AppendInterval(0.03f).AppendCallback(Note("inner call at 0.18"));
        Tween.Sequence()
            .AppendInterval(0.05f).AppendCallback(NoteWhileMoving("call at 0.05"))
            .AppendInterval(0.08f).AppendCallback(NoteWhileMoving("call at 0.13"))
            .AppendInterval(0.07f).AppendCallback(Note("call at 0.2"))
            .Insert(0f, Tween.To(() => x, v => x = v, 1f, 0.1f).SetEase(Ease.Linear).OnComplete(Note("tween ends at 0.1")))
            .Insert(0.12f, Tween.To(() => x, v => x = v, 2f, 0.02f).SetEase(Ease.Linear)
                .OnStart(Note("second tween starts at 0.12")).OnComplete(Note("second tween ends at 0.14")))
            .Insert(0.15f, inner)
            .OnComplete(Note("sequence ends"));
    }

    static readonly string[] TimelineOrder =
    {
        "call at 0.05", "tween ends at 0.1 x=1.00", "second tween starts at 0.12 x=1.00", "call at 0.13",
        "second tween ends at 0.14 x=2.00", "inner call at 0.18 x=2.00", "call at 0.2 x=2.00", "sequence ends x=2.00",
    };

    [Theory]
    [MemberData(nameof(FrameRate.All), MemberType = typeof(FrameRate))]
    public void Moments_come_in_timeline_order_at_any_frame_rate(string rate)
    {
        var frames = new FrameRate(rate);
        Build();
        frames.For(0.3);
        Assert.Equal(TimelineOrder, journal);
        Assert.Empty(Log.Entries);
    }

    [Fact]
    public void One_long_frame_across_the_whole_sequence_keeps_timeline_order()
    {
        Build();
        runtime.Step(0.5f);  // 0.1 s of game time, after the cap
        runtime.Step(0.5f);
        runtime.Step(0.5f);
        Assert.Equal(TimelineOrder, journal);
    }
}
