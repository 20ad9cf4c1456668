namespace Skyvane.Platform.Report;

/// <summary>The report server's base address, checked once: an absolute http or https address without query.</summary>
public static class ReportAddress
{
    /// <summary>The base without a trailing "/", or null (with the reason) when the text is not a usable address.</summary>
    public static string? Parse(string? text, out string? problem)
    {
        problem = null;
        if (string.IsNullOrWhiteSpace(text)) return null;
        if (!Uri.TryCreate(text.Trim(), UriKind.Absolute, out var uri)
            || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
            || string.IsNullOrEmpty(uri.Host))
        {
            problem = "the report address must be an http or https address";
            return null;
        }
        if (!string.IsNullOrEmpty(uri.Query) || !string.IsNullOrEmpty(uri.Fragment) || !string.IsNullOrEmpty(uri.UserInfo))
        {
            problem = "the report address may not hold a query, a fragment or a user name";
            return null;
        }
        return uri.GetLeftPart(UriPartial.Path).TrimEnd('/');
    }
}
