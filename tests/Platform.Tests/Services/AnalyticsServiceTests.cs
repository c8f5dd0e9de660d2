/*
 * Checks that AnalyticsService.Start hands its result to the callback on a later frame and not
 * inside the call, for a success and for a configured failure.
 */
using Platform.Services;
using Platform.Tests.Core;

namespace Platform.Tests.Services;

public sealed class AnalyticsServiceTests : EngineFixture
{
    [Theory]
    [InlineData(null, true)]
    [InlineData("dependencies missing", false)]
    public void Start_reports_success_or_the_configured_failure_after_the_call(string? failure, bool succeeded)
    {
        AnalyticsService.FailWith(failure);
        AnalyticsResult? result = null;
        AnalyticsService.Start(r => result = r);
        // A callback run inside Start would already have filled this.
        Assert.Null(result);
        Frames(1);
        Assert.NotNull(result);
        Assert.Equal(succeeded, result!.Value.Succeeded);
        Assert.Equal(failure, result.Value.Failure);
        Assert.Equal(succeeded, AnalyticsService.IsStarted);
    }
}
