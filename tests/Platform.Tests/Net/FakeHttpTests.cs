/*
 * Shows the timing of FakeHttp: requests are recorded, and they complete in a DeliverCompletions
 * call once DelayFrames have passed, with the outcome that Respond returns for them.
 */
using Platform.Net;

namespace Platform.Tests.Net;

public sealed class FakeHttpTests
{
    [Fact]
    public void RecordsRequestsAndCompletesThemAfterTheScriptedFrames()
    {
        var http = new FakeHttp { DelayFrames = 2, Respond = r => r.Url.AbsolutePath.EndsWith("bad") ? HttpOutcome.Fail("HTTP/1.1 500") : HttpOutcome.Ok("fine") };
        var put = http.Put(new Uri("https://support.invalid/a"), "hé"u8.ToArray());
        var post = http.PostForm(new Uri("https://support.invalid/bad"), new Dictionary<string, string> { ["devId"] = "x" });
        // With a delay of 2 the first phase leaves both calls open and the second completes them.
        http.DeliverCompletions(null);
        Assert.False(put.IsDone || post.IsDone);
        http.DeliverCompletions(null);
        Assert.Equal((true, "fine"), (put.Succeeded, put.ResponseText));
        Assert.Equal((false, "HTTP/1.1 500"), (post.Succeeded, post.Error));
        Assert.Equal(["PUT hé", "POST x"], http.Requests.Select(r => $"{r.Method} {(r.Method == "PUT" ? r.BodyText : r.Fields["devId"])}"));
    }

    [Fact]
    public void RequestFromACompletionWaitsForTheNextPhaseAndRefusedAddressesFail()
    {
        var http = new FakeHttp();
        HttpCall? second = null;
        var first = http.Put(new Uri("https://support.invalid/a"), []);
        // Sent while the first call is completing, so it must wait for the next phase. Its plain
        // http address is refused, but that too arrives as a completion, not as an exception from
        // Put.
        first.Completed += _ => second = http.Put(new Uri("http://support.invalid/plain"), []);
        http.DeliverCompletions(null);
        Assert.False(second!.IsDone);
        http.DeliverCompletions(null);
        Assert.False(second.Succeeded);
        Assert.StartsWith("Refused", second.Error);
    }
}
