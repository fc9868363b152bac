/*
 * Checks the process-wide logger against a hand-driven clock, so the elapsed milliseconds in each
 * line are exact. The one test is a single sequence: each expected number depends on the clock
 * steps and log calls before it, so its steps can't be reordered.
 */
using System.Globalization;
using Brem.BremLib;

namespace Corelib.Tests.Utils;

public class LoggerTests
{
    private sealed class ManualClock : TimeProvider
    {
        private long _Ticks;

        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => _Ticks;

        /// <summary>
        /// Scales to ticks and cuts off any fraction of one, so 12.5 ms becomes exactly 125,000
        /// ticks.
        /// </summary>
        public void AdvanceMilliseconds(double ms) => _Ticks += (long)(ms * TimeSpan.TicksPerMillisecond);
    }

    // The logger is one per process; this is the only test class that touches it.
    [Fact]
    public void Lines_CarryTheMillisecondsSinceThePreviousLine()
    {
        // The expected "12.5" needs a point as decimal separator, which a machine's own culture
        // might not give.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        var clock = new ManualClock();
        Logger logger = Logger.Create();
        Assert.Same(logger, Logger.Create());
        logger.SetClock(clock);
        var lines = new List<string>();
        logger.WriteLogAction = lines.Add;

        clock.AdvanceMilliseconds(12.5);
        Logger.Debug("ready");
        clock.AdvanceMilliseconds(3);
        Logger.Debug(42);
        logger.WriteLogAction = null;
        clock.AdvanceMilliseconds(1);
        Logger.Debug("dropped");
        logger.WriteLogAction = lines.Add;
        clock.AdvanceMilliseconds(2);
        Logger.Debug(null);

        // The dropped line still moved the previous-line time on.
        Assert.Equal(new[] { "ready [12.5 ms]", "42 [3 ms]", " [2 ms]" }, lines);
        Assert.Equal("tag text", Logger.MakeString("text", "tag", false));
        // The zero holds only because the clock has not moved since the last Debug call.
        Assert.Equal(" [0 ms]", Logger.MakeString<string?>(null, null, true));
    }
}
