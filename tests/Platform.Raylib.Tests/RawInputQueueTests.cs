using Platform.Input;
using Platform.Backends.Raylib.Input;

namespace Platform.Raylib.Tests;

public class RawInputQueueTests
{
    // Presses (D) and releases (U) as they arrived before each frame, "|" between frames; then what each
    // frame must see: "-" nothing, "D" down, "U" up, "C" a whole click (down and up in one frame).
    [Theory]
    [InlineData("DU", "C")]
    [InlineData("DUDU", "C C")]
    [InlineData("DUDUDU", "C C C")]
    [InlineData("D|-|U", "D - U")]
    [InlineData("D|UDU", "D U C")]
    [InlineData("D|UD|U", "D U C")]
    [InlineData("DD|UU", "D U")]
    [InlineData("U|DU", "- C")]
    public void Every_press_and_release_reaches_a_frame_in_order(string arrivals, string frames)
    {
        var queue = new ButtonTransitions();
        var seen = new List<string>();
        var batches = arrivals.Split('|');
        int expectedFrames = frames.Split(' ').Length;
        for (int f = 0; f < expectedFrames; f++)
        {
            foreach (var c in f < batches.Length ? batches[f] : "")
            {
                if (c != '-')
                    queue.Add(c == 'D');
            }
            var (held, down, up) = queue.TakeFrame();
            seen.Add(down && up ? "C" : down ? "D" : up ? "U" : "-");
            // Held exactly while a press is not yet followed by its release.
            Assert.Equal(down && !up || (!down && !up && queue.IsDown), held);
        }
        Assert.Equal(frames, string.Join(' ', seen));
        Assert.False(queue.HasPending);
    }

    [Fact]
    public void A_key_tapped_twice_before_a_frame_goes_down_in_that_frame_and_the_next_and_others_keep_their_order()
    {
        var queue = new KeyPressQueue();
        foreach (var k in new[] { Key.A, Key.A, Key.B, Key.A })
            queue.Add(k);
        var frames = new List<string>();
        for (int i = 0; i < 4; i++)
        {
            var keys = new List<Key>();
            queue.TakeFrame(keys.Add);
            frames.Add(string.Concat(keys));
        }
        Assert.Equal(new[] { "AB", "A", "A", "" }, frames);
    }
}
