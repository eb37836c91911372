/*
 * Appends activations and events to a record file; the key is not used, and event parameters pass
 * through as the JSON they came in.
 */
namespace OrvaneKit.Services;

internal sealed class LocalAnalytics : IAnalyticsService
{
    private readonly RecordFile _file = new("analytics");

    public void Activate(string apiKey, bool countsAsUpdate) =>
        _file.Append("activation", new() { ["update"] = countsAsUpdate });

    public void ReportEvent(string name, string? parametersJson = null) => _file.AppendJson(name, parametersJson);
}
