/*
 * Appends the start and each ad revenue to a record file, so they can be read back as JSON lines.
 */
namespace OrvaneKit.Services;

internal sealed class LocalAttribution : IAttributionService
{
    private readonly RecordFile _file = new("attribution");

    public string MediationNetwork => "local";

    // There is no account here for a key to open.
    public void Initialize(string developerKey, string applicationId) { }

    public void Start() => _file.AppendJson("start", null);

    /// <summary>
    /// The caller's parameters are nested under their own key, so one named "revenue" cannot
    /// replace the figure from the record.
    /// </summary>
    public void LogAdRevenue(AdRevenue record, Dictionary<string, string> parameters) =>
        _file.Append(
            "ad_revenue",
            new()
            {
                ["network"] = record.MonetizingNetwork,
                ["mediation"] = record.MediationNetwork,
                ["currency"] = record.Currency,
                ["revenue"] = record.Revenue,
                ["parameters"] = parameters.ToDictionary(entry => entry.Key, entry => (object?)entry.Value),
            }
        );
}
