/*
 * Checks a timer that raises Signaled at a fixed step after an optional delay and, when limited,
 * raises Finished with its last signal. Most cases go by the number of the update in which an
 * event arrives, as this shows both the timing and the count.
 */
using Brem.BremLib;

namespace Corelib.Tests.Functions;

public class SignalFunctionTests
{
    /// <summary>
    /// The handlers capture the variable frame, not its value, so each event records the update
    /// that is running when it fires.
    /// </summary>
    private static List<int> SignalFrames(SignalFunction signal, float dt, int frames, List<int>? finishFrames = null)
    {
        var result = new List<int>();
        int frame = 0;
        signal.Signaled += _ => result.Add(frame);
        signal.Finished += _ => finishFrames?.Add(frame);
        for (frame = 1; frame <= frames; frame++)
            signal.Update(dt);
        return result;
    }

    /// <summary>
    /// Counting restarts at every signal and excess time is dropped. In the second case the delay
    /// of 1 is passed at 1.2, in frame 3; after that 0.4 is short of 0.5 and 0.8 is enough, so a
    /// signal comes every second frame.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f, 0.1f, 16, new[] { 1, 6, 11, 16 })]
    [InlineData(0.5f, 1f, 0.4f, 7, new[] { 3, 5, 7 })]
    [InlineData(0.25f, 0f, 0.25f, 3, new[] { 1, 2, 3 })]
    public void SignalsAtFixedStepsAfterTheDelay(float step, float delay, float dt, int frames, int[] expected)
    {
        var signal = new SignalFunction(step, delay);
        Assert.Equal(expected, SignalFrames(signal, dt, frames));
        Assert.Equal(expected.Length, signal.TimeCounter);
    }

    [Fact]
    public void ZeroFirstUpdateRaisesNothing()
    {
        var signal = new SignalFunction(0.5f, 0f);
        int signals = 0;
        signal.Signaled += _ => signals++;
        // The first signal is due at once, but an update of no duration must not release it.
        signal.Update(0f);
        Assert.Equal(0, signals);
        signal.Update(0.01f);
        Assert.Equal(1, signals);
    }

    [Fact]
    public void LimitedSignalFinishesWithItsLastSignalAndThenStaysQuiet()
    {
        var signal = new SignalFunction(3, 0.5f, 0f);
        var finishes = new List<int>();
        var frames = SignalFrames(signal, 0.5f, 8, finishes);
        Assert.Equal(new[] { 1, 2, 3 }, frames);
        Assert.Equal(new[] { 3 }, finishes);
        Assert.Equal(0, signal.RemainTimes);
    }

    [Fact]
    public void StopHoldsEverythingIncludingTheDelay()
    {
        var signal = new SignalFunction(0.5f, 1f);
        int signals = 0;
        signal.Signaled += _ => signals++;
        signal.Stop = true;
        // These 4 seconds must not count towards the delay of 1, so three more updates of 0.4 are
        // needed afterwards.
        for (int i = 0; i < 10; i++)
            signal.Update(0.4f);
        signal.Stop = false;
        signal.Update(0.4f);
        signal.Update(0.4f);
        Assert.Equal(0, signals);
        signal.Update(0.4f);
        Assert.Equal(1, signals);
    }

    [Fact]
    public void ResetRestoresTheDelayAndAnImmediateFirstSignalEvenFromAHandler()
    {
        var signal = new SignalFunction(0.5f, 0f);
        var frames = new List<int>();
        int frame = 0;
        bool resetOnce = false;
        signal.Signaled += s =>
        {
            frames.Add(frame);
            if (!resetOnce)
            {
                resetOnce = true;
                s.Reset();
            }
        };
        for (frame = 1; frame <= 3; frame++)
            signal.Update(0.1f);
        // The reset makes the next update signal immediately, in frame 2. Frame 3 comes only 0.1
        // later and stays quiet.
        Assert.Equal(new[] { 1, 2 }, frames);
        // The reset also clears the count, so only the signal after it remains counted.
        Assert.Equal(1, signal.TimeCounter);
    }
}
