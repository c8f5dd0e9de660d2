/*
 * Checks which addresses LinkOpener.Open accepts against the two that the constructor allows. A
 * refusal returns false, logs a line and leaves LastOpened null. An accepted link returns true and
 * is recorded and logged without being launched.
 */
using Platform.Core;
using Platform.Services;
using Platform.Tests.Core;

namespace Platform.Tests.Services;

public sealed class LinkOpenerTests : EngineFixture
{
    const string Store = "https://play.example.com/store/apps/details?id=com.example.jeep";

    public LinkOpenerTests() => LinkOpener.Allow(Store, "https://example.com/privacy");

    /// <summary>
    /// Several cases differ from an allowed address by one detail: http for https, an extra path
    /// segment, or user info before the host. Matching by host or by prefix would let some of them
    /// through.
    /// </summary>
    [Theory]
    [InlineData("http://play.example.com/store/apps/details?id=com.example.jeep")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("https://evil.example.net/")]
    [InlineData("https://example.com/privacy/other")]
    [InlineData("https://user@example.com/privacy")]
    [InlineData("example.com/privacy")]
    [InlineData("")]
    [InlineData(null)]
    public void Addresses_that_are_not_allowed_https_links_are_refused_and_logged(string? url)
    {
        Log.Clear();
        Assert.False(LinkOpener.Open(url));
        Assert.True(Log.Contains("Link refused"), "a refusal writes a log line");
        Assert.Null(LinkOpener.LastOpened);
    }

    [Theory]
    [InlineData(Store)]
    [InlineData("https://example.com/privacy")]
    public void An_allowed_link_is_logged_instead_of_opened_when_headless(string url)
    {
        Log.Clear();
        Assert.True(LinkOpener.Open(url));
        Assert.Equal(url, LinkOpener.LastOpened);
        Assert.True(Log.Contains("not opened"));
    }
}
