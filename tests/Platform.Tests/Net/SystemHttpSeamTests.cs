/*
 * Runs SystemHttpSeam against a LocalHttpServer and checks both ends: the outcome of the call, and
 * the request as the server received it. The seam hands its completions to a MainThreadQueue, so a
 * call becomes done only when the test drains that queue, through Pump or directly. Seam, queue,
 * log and server are made anew for each test case.
 */
using System.Text;
using Platform.Host;
using Platform.Net;
using Platform.Tests.Support;
using Platform.Timing;

namespace Platform.Tests.Net;

/// <summary>The real seam against a real server on this machine; completions are pumped the way the frame loop does.</summary>
public sealed class SystemHttpSeamTests : IDisposable
{
    private readonly LocalHttpServer _Server = new();
    private readonly MainThreadQueue _Main = new();
    private readonly Log _Log = new();
    private readonly SystemHttpSeam _Http;
    /// <summary>
    /// The tests are synchronous, so the thread that builds the instance is also the one that
    /// drains the queue.
    /// </summary>
    private readonly int _MainThreadId = Environment.CurrentManagedThreadId;

    public SystemHttpSeamTests()
    {
        // Shorter than the 20 seconds Pump waits, so a call without an answer ends as a timeout
        // with an error text, not as a failure of Pump.
        _Http = new SystemHttpSeam(_Main, _Log, TimeSpan.FromSeconds(15));
    }

    public void Dispose()
    {
        _Http.Dispose();
        _Server.Dispose();
    }

    /// <summary>Drains the queue like the frame loop until the calls are done; bounded so a hang fails the test.</summary>
    private void Pump(params HttpCall[] calls)
    {
        // 2000 rounds of 10 ms give the calls at least 20 seconds together.
        for (int i = 0; i < 2000 && !calls.All(c => c.IsDone); i++)
        {
            Thread.Sleep(10);
            _Main.Drain();
        }
        Assert.All(calls, c => Assert.True(c.IsDone, $"{c.Method} {c.Url} did not complete"));
    }

    /// <summary>
    /// Notes the thread of each completion; the length of the list also tells how often the handler
    /// ran.
    /// </summary>
    private HttpCall Tracked(HttpCall call, List<int> threads)
    {
        call.Completed += _ => threads.Add(Environment.CurrentManagedThreadId);
        return call;
    }

    [Theory]
    [InlineData("/DynamicData/Vantrelo/Support/close.php", "")]
    [InlineData("/DynamicData/Vantrelo/Support/unsuccess.php", "BrowserUnavailable")]
    [InlineData("/DynamicData/Vantrelo/Support/unsuccess.php", "Grüße – Привет ✓")]
    public void PutSendsThePathAndTheUtf8BodyAndCompletesOnTheMainThread(string path, string message)
    {
        var threads = new List<int>();
        var call = Tracked(_Http.Put(new Uri(_Server.Base, path), Encoding.UTF8.GetBytes(message)), threads);
        // However fast the server answers, the call can't be done yet, because nothing has drained
        // the queue.
        Assert.False(call.IsDone);
        Pump(call);
        Assert.True(call.Succeeded, call.Error);
        Assert.Equal(("ok:" + path, 200), (call.ResponseText, call.StatusCode));
        // A single entry shows that the call completed once, on the thread that drains.
        Assert.Equal([_MainThreadId], threads);
        var got = Assert.Single(_Server.Requests);
        Assert.Equal(("PUT", path), (got.Method, got.Path));
        Assert.Equal(message, Encoding.UTF8.GetString(got.Body));
    }

    [Fact]
    public void PostFormSendsTheFieldAsAMultipartPart()
    {
        var call = _Http.PostForm(new Uri(_Server.Base, "/Vantrelo/Helpers/Register.php"), new Dictionary<string, string> { ["devId"] = "0123abcd" });
        Pump(call);
        Assert.True(call.Succeeded, call.Error);
        var got = Assert.Single(_Server.Requests);
        Assert.Equal("POST", got.Method);
        Assert.StartsWith("multipart/form-data", got.ContentType);
        var body = Encoding.UTF8.GetString(got.Body);
        Assert.Contains("name=devId", body);
        // An empty line ends the headers of a part, and a line break stands between the value and
        // the next boundary.
        Assert.Contains("\r\n\r\n0123abcd\r\n", body);
    }

    [Fact]
    public void SeveralCallsInFlightEachCompleteAndErrorsCarryTheirText()
    {
        var ok = _Http.Put(new Uri(_Server.Base, "/a"), []);
        var missing = _Http.Put(new Uri(_Server.Base, "/missing/b"), []);
        // No server listens on this port, so there is no HTTP answer at all, and the status code
        // stays 0.
        var refused = _Http.Put(new Uri($"http://127.0.0.1:{LocalHttpServer.FreePort()}/c"), []);
        // A second seam gives one call a limit of half a second while the others keep 15. It
        // shares the queue, so one Pump serves all four.
        using var impatient = new SystemHttpSeam(_Main, _Log, TimeSpan.FromMilliseconds(500));
        var slow = impatient.Put(new Uri(_Server.Base, "/slow/d"), []);
        Pump(ok, missing, refused, slow);
        Assert.True(ok.Succeeded);
        // An error status is still an answer: the call completes and keeps the code, but does not
        // count as a success.
        Assert.Equal((false, 404), (missing.Succeeded, missing.StatusCode));
        Assert.Contains("404", missing.Error);
        Assert.False(refused.Succeeded);
        Assert.False(string.IsNullOrEmpty(refused.Error));
        Assert.Equal(0, refused.StatusCode);
        Assert.False(slow.Succeeded);
        Assert.Contains("timeout", slow.Error);
    }

    /// <summary>
    /// The last address only looks like loopback: its host is a name under support.invalid, so
    /// comparing the start of the text would not be enough to refuse it.
    /// </summary>
    [Theory]
    [InlineData("http://support.invalid/x")]
    [InlineData("ftp://127.0.0.1/x")]
    [InlineData("file:///etc/passwd")]
    [InlineData("http://127.0.0.1.support.invalid/x")]
    public void AddressesOtherThanHttpsOrLoopbackHttpAreRefusedOnALaterPhase(string url)
    {
        var call = _Http.Put(new Uri(url), [1, 2]);
        // A refusal also goes through the queue and not out of Put itself, so the caller still has
        // time to add a Completed handler.
        Assert.False(call.IsDone);
        _Main.Drain();
        Assert.True(call.IsDone);
        Assert.False(call.Succeeded);
        Assert.StartsWith("Refused", call.Error);
        // The call was stopped before anything was sent, and the log holds one line about it.
        Assert.Empty(_Server.Requests);
        Assert.Single(_Log.Lines);
    }

    [Fact]
    public void DisposedCallNeverCompletes()
    {
        var call = _Http.Put(new Uri(_Server.Base, "/slow/e"), []);
        bool called = false;
        call.Completed += _ => called = true;
        // Disposed before the first Drain, so even an answer that is already waiting in the queue
        // must not reach the handler.
        call.Dispose();
        for (int i = 0; i < 20; i++)
        {
            Thread.Sleep(10);
            _Main.Drain();
        }
        Assert.False(call.IsDone);
        Assert.False(called);
    }
}
