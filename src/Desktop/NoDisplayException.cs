namespace Desktop;

/// <summary>There is no screen to open a window on, or it would not open one.</summary>
public sealed class NoDisplayException(string message) : Exception(message);
