/*
 * Feeds damaged copies of the embedded control map to DefaultControls and expects an
 * AssetException that names the resource and its assembly.
 */
namespace Game.Tests.Hands;

public sealed class ControlsTests
{
    [Theory]
    [InlineData("]", "")]
    [InlineData("\"name\": \"Default\"", "\"name\": \"Standard\"")]
    [InlineData("\"name\": \"Fire\"", "\"name\": \"Shoot\"")]
    [InlineData("\"path\": \"<Keyboard>/w\"", "\"path\": \"<Keyboard>/wobble\"")]
    public void ADamagedActionMapNamesItselfInOneError(string part, string damage)
    {
        using var shipped = new StreamReader(
            typeof(DefaultControls).Assembly.GetManifestResourceStream("DefaultControls.json")!
        );
        string json = shipped.ReadToEnd();
        // Replace returns the text unchanged when the part is absent, so without this check a row
        // that no longer matches would blame the constructor.
        Assert.Contains(part, json);

        var error = Assert.Throws<AssetException>(() => new DefaultControls(json.Replace(part, damage)));
        Assert.StartsWith("DefaultControls.json in Game.dll: ", error.Message);
    }
}
