using System.Collections;
using System.Text;
using Platform.Net;
using Platform.SceneGraph;

namespace MemoryGame;

/// <summary>
/// Sends the support notifications: a PUT of the message as UTF-8 to a path of the support server. The
/// server's base address is a setting; while it is empty (or not an address we may send to) nothing is
/// sent. Answers and failures are ignored.
/// </summary>
public class WebSupport : SceneComponent
{
    public const string ClosePath = "/DynamicData/Vantrelo/Support/close.php";
    public const string GratePath = "/DynamicData/Vantrelo/Support/grate.php";
    public const string UnsuccessPath = "/DynamicData/Vantrelo/Support/unsuccess.php";

    [SceneField(Optional = true)] private string _baseUrl = "";

    public static WebSupport? Inst
    {
        get => GameServices.Current.WebSupport;
        private set => GameServices.Current.WebSupport = value;
    }

    public string BaseUrl => _baseUrl;

    protected override void OnCreated() => Inst = this;

    /// <summary>Starts the upload and returns at once.</summary>
    public void Send(string url, string msg)
    {
        var target = Resolve(url);
        if (target == null)
            return;
        Scene.Routines.Start(Upload(target, msg), "support notification");
    }

    /// <summary>The full address for a path, or null when sending is off or the address is not allowed.</summary>
    public Uri? Resolve(string path)
    {
        if (string.IsNullOrWhiteSpace(_baseUrl))
            return null;
        if (!Uri.TryCreate(_baseUrl.TrimEnd('/') + path, UriKind.Absolute, out var uri))
        {
            Services.Log.Warn($"The support address \"{_baseUrl}\" is not a web address; nothing is sent.");
            return null;
        }
        if (!HttpUrlPolicy.IsAllowed(uri, out var reason))
        {
            Services.Log.Warn($"The support address is not used: {reason}.");
            return null;
        }
        return uri;
    }

    private IEnumerator Upload(Uri url, string msg)
    {
        var call = Services.Http.Put(url, Encoding.UTF8.GetBytes(msg ?? ""));
        try
        {
            yield return call;
            _ = call.Succeeded;
        }
        finally
        {
            call.Dispose();
        }
    }
}
