namespace Platform.Net;

/// <summary>
/// The program's way onto the network. Only <c>https</c>, or <c>http</c> to a loopback address, is
/// sent; any other address fails the call (on a later frame, like every failure).
/// </summary>
public interface IHttpSeam
{
    /// <summary>A PUT with the bytes as its body (which may be empty).</summary>
    HttpCall Put(Uri url, byte[] body);

    /// <summary>A multipart form POST with one text part per field.</summary>
    HttpCall PostForm(Uri url, IReadOnlyDictionary<string, string> fields);
}
