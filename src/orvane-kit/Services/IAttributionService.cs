/*
 * Separates setting up with keys from starting, and takes ad revenue as a record plus extra
 * parameters in text pairs.
 */
namespace OrvaneKit.Services;

public interface IAttributionService
{
    /// <summary>What this service calls the ad-mediation service.</summary>
    string MediationNetwork { get; }

    void Initialize(string developerKey, string applicationId);

    void Start();

    void LogAdRevenue(AdRevenue record, Dictionary<string, string> parameters);
}

public sealed record AdRevenue(string MonetizingNetwork, string MediationNetwork, string Currency, double Revenue);
