namespace Engine;

public interface IHost
{
    bool ShouldClose { get; }

    bool HasFocus { get; }

    bool IsMinimized { get; }

    /// <summary>Two lower-case letters.</summary>
    string SystemLanguage { get; }

    /// <summary>Shows an address that the engine has already vetted.</summary>
    void Open(Uri address);
}
