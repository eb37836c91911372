using OrvaneKit;

/// <summary>Makes the button on its object open the terms of service.</summary>
public sealed class ToSBtn : Component
{
    protected override void OnStart() =>
        SceneObject.Get<Button>().Clicked += () =>
            Application.OpenAddress(ProjectConfig.LoadConfig().termsOfServiceUrl);
}
