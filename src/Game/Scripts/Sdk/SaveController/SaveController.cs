/*
 * Gives typed access to saved values through SaveAdapter. Each getter asks the adapter by key and
 * supplies the default for a key that is not stored, and each setter passes its value straight on;
 * nothing is cached or checked here. The key strings tie the code to existing saves, so changing
 * one makes the old value read as its default.
 */
using OrvaneKit.SaveSystem;

/// <summary>Everything that the game keeps between launches. Each key is its property's name.</summary>
public static class SaveController
{
    public static bool IsLoaded => SaveAdapter.IsLoaded;

    public static int Coins
    {
        // Coins += 5 is one read and one write through the adapter, and a negative total would be
        // stored as it is.
        get => SaveAdapter.GetInt("Coins", 0);
        set => SaveAdapter.SetInt("Coins", value);
    }

    public static int RunNumber
    {
        get => SaveAdapter.GetInt("RunNumber", 0);
        set => SaveAdapter.SetInt("RunNumber", value);
    }

    public static float Sensitivity
    {
        get => SaveAdapter.GetFloat("Sensitivity", 2);
        set => SaveAdapter.SetFloat("Sensitivity", value);
    }

    public static int TutorialDaystamp
    {
        get => SaveAdapter.GetInt("TutorialDaystamp", 0);
        set => SaveAdapter.SetInt("TutorialDaystamp", value);
    }

    public static int TutorialEventsDaystamp
    {
        get => SaveAdapter.GetInt("TutorialEventsDaystamp", 0);
        set => SaveAdapter.SetInt("TutorialEventsDaystamp", value);
    }

    public static int CurrentLevelIndex
    {
        get => SaveAdapter.GetInt("CurrentLevelIndex", 0);
        set => SaveAdapter.SetInt("CurrentLevelIndex", value);
    }

    public static int LevelCount
    {
        get => SaveAdapter.GetInt("LevelCount", 0);
        set => SaveAdapter.SetInt("LevelCount", value);
    }

    public static bool Sound
    {
        get => SaveAdapter.GetBool("Sound", false);
        set => SaveAdapter.SetBool("Sound", value);
    }

    public static bool IsAlreadyAskedForRating
    {
        get => SaveAdapter.GetBool("IsAlreadyAskedForRating", false);
        set => SaveAdapter.SetBool("IsAlreadyAskedForRating", value);
    }

    /// <summary>Today as a day stamp: whole days since 1 January 1970, in UTC.</summary>
    public static int Today => (Time.UtcNow - DateTime.UnixEpoch).Days;

    /// <summary>
    /// Only starts the adapter. IsLoaded is the adapter's own answer and is not set here.
    /// </summary>
    public static void Load() => SaveAdapter.Init();
}
