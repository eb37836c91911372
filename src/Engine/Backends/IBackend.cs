namespace Engine;

/// <summary>Everything that the engine needs from the machine it runs on.</summary>
public interface IBackend
{
    IClock Clock { get; }

    IInputDevices InputDevices { get; }

    IDisplay Display { get; }

    ISpeakers Speakers { get; }

    IHost Host { get; }
}
