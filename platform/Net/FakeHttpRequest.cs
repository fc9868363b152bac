namespace Platform.Net;

/// <summary>What <see cref="FakeHttp"/> recorded for one request.</summary>
public sealed record FakeHttpRequest(string Method, Uri Url, byte[] Body, IReadOnlyDictionary<string, string> Fields, HttpCall Call)
{
    public string BodyText => System.Text.Encoding.UTF8.GetString(Body);
}
