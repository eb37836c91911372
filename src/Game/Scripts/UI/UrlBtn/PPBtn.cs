using OrvaneKit;

/// <summary>Makes the button on its object open the privacy policy.</summary>
public sealed class PPBtn : Component
{
    protected override void OnStart() =>
        SceneObject.Get<Button>().Clicked += () => Application.OpenAddress(ProjectConfig.LoadConfig().privacyPolicyUrl);
}
