namespace Desktop;

/// <summary>There is no screen to open a window on.</summary>
public sealed class NoDisplayException() : Exception("There is no display to open a window on.");
