/*
 * Starts the attribution service as soon as the component is created, initializing it before
 * Start.
 */
namespace OrvaneKit;

internal sealed class AttributionHost : Component
{
    protected override void OnCreated()
    {
        SceneObject.KeepAcrossScenes = true;
        Kit.Services.Attribution.Initialize(ProjectConfig.LoadConfig().attributionSdkKey, applicationId: "");
        Kit.Services.Attribution.Start();
    }
}
