/*
 * Accepts an activation and named events, with parameters as finished JSON text.
 */
namespace OrvaneKit.Services;

public interface IAnalyticsService
{
    void Activate(string apiKey, bool countsAsUpdate);

    void ReportEvent(string name, string? parametersJson = null);
}
