/*
 * Renders the game through one studio and saves the results as assets: a PNG card for each level,
 * a backdrop from the island, and the tutorial as an animated GIF. Levels are opened without their
 * opening and waves, so nothing but the script here sets events going. In the tutorial, player
 * actions alternate with calls to Record, which moves the game on and adds pictures, so the order
 * of the statements is the order of the film. Each run is disposed before the next one opens.
 */
using System.CommandLine;
using Content;
using Content.Gadgets;
using Content.Interface;
using Content.Levels;
using Content.Terrain;
using Content.Units;
using Game.Scripts;
using Game.Scripts.AI.Units.Base;
using Game.Scripts.UI;
using SixLabors.ImageSharp;
using SixLabors.ImageSharp.Formats.Gif;
using SixLabors.ImageSharp.PixelFormats;
using SixLabors.ImageSharp.Processing;
using SixLabors.ImageSharp.Processing.Processors.Quantization;
using Support;

namespace Designer.Commands;

/// <summary>Makes the media that are pictures of the game itself.</summary>
internal static class FilmCommand
{
    public static Command Create()
    {
        var command = new Command(
            "film",
            "Photographs the levels for their cards and records the tutorial video. Needs a display."
        );
        command.SetAction(_ =>
        {
            using var studio = new Studio(1280, 720);
            Directory.CreateDirectory(Assets.PathOf("cards"));
            foreach (LevelDefinition level in AllLevels.List)
                Photograph(studio, level);
            RecordTutorial(studio);
        });
        return command;
    }

    private static void Photograph(Studio studio, LevelDefinition level)
    {
        using TestRun run = studio.Open(level with { Opening = null, Waves = null });
        Studio.HideInterface();
        Save(Landscape.Middle + new Vector3(-12, 36, -50), level.CardAsset, 492, 300);
        if (level == AllLevels.Island)
            Save(Landscape.Middle + new Vector3(-56, 36, -66), SelectionScene.BackdropAsset, 864, 486);

        void Save(Vector3 from, string asset, int width, int height)
        {
            // The eye lasts for one shot and is destroyed below, so the island's second shot does
            // not find the first camera still there.
            SceneObject eye = Studio.Eye(from, Landscape.Middle + Vector3.Up * 10).SceneObject;
            using Image<Rgba32> picture = Scaled(studio.Photograph(run), width, height);
            picture.SaveAsPng(Assets.PathOf(asset));
            eye.Destroy();
        }
    }

    private static void RecordTutorial(Studio studio)
    {
        const int Width = 480;
        const int Height = 270;
        const int FramesPerPicture = 4;
        using TestRun run = studio.Open(
            AllLevels.Island with
            {
                Opening = null,
                Waves = null,
                PlayerStart = new(64.5f, AllLevels.Yard, 47),
                PlayerStartYaw = 180,
            }
        );
        // A new image already holds one blank frame. It stays at index 0 while the pictures are
        // added behind it, and is removed at the end because an image may not be left without
        // frames.
        using var film = new Image<Rgba32>(Width, Height);
        var pilot = new Pilot(run);
        Wallet.Money = 150;
        pilot.LockCursor();
        Player.Instance.CameraRotator.XRotation = 16;

        Record(0.5f);
        run.Press(Key.E);
        Record(0.7f);
        // Finds the tab by the icon it shares with the knight, and throws unless exactly one tab
        // has it.
        pilot.Click(Scenes.FindAll<StoreTab>().Single(tab => tab.icon.Sprite == Items.Knight.icon).button);
        Record(0.9f);
        pilot.Buy(Items.Knight);
        Record(0.9f);
        run.Press(Key.E);
        pilot.Select(Items.Knight);
        Record(1);
        run.Press(Key.MouseLeft);
        pilot.Select(Items.Pistol);
        // Created only now, so that the zombie appears in the last four seconds and not in the
        // shopping scenes.
        new Template<HostileUnit>(Hostiles.Zombie).Create(new Vector3(66, AllLevels.Yard + 1, 35)).defaultTarget =
            Player.Instance;
        Record(4);

        film.Frames.RemoveFrame(0);
        // Zero makes a GIF repeat without end.
        film.Metadata.GetGifMetadata().RepeatCount = 0;
        Directory.CreateDirectory(Assets.PathOf("streaming"));
        film.SaveAsGif(
            Assets.PathOf($"streaming/{Windows.TutorialVideo}"),
            new GifEncoder
            {
                ColorTableMode = GifColorTableMode.Local,
                Quantizer = new WuQuantizer(new QuantizerOptions { Dither = null, MaxColors = 96 }),
            }
        );

        void Record(float seconds)
        {
            // Counts at 30 frames a second and rounds up: half a second is 0.5 * 30 / 4 = 3.75,
            // which gives four pictures.
            for (int i = 0; i < seconds * 30 / FramesPerPicture; i++)
            {
                // Runs three of the four frames; the timing adds up when taking the photograph
                // runs the fourth.
                run.Frames(FramesPerPicture - 1);
                using Image<Rgba32> picture = Scaled(studio.Photograph(run), Width, Height);
                // GIF delays are whole hundredths of a second, so 4 * 100 / 30 becomes 13.
                // AddFrame copies the pixels, which lets the picture be disposed at the end of
                // each round.
                film.Frames.AddFrame(picture.Frames.RootFrame).Metadata.GetGifMetadata().FrameDelay =
                    FramesPerPicture * 100 / 30;
            }
        }
    }

    private static Image<Rgba32> Scaled(ImageFile photograph, int width, int height)
    {
        Image<Rgba32> picture = SixLabors.ImageSharp.Image.LoadPixelData<Rgba32>(
            photograph.Rgba,
            photograph.Width,
            photograph.Height
        );
        // The default resize mode crops instead of squeezing. A 1280 by 720 photograph meant for a
        // 492 by 300 card shrinks to about 533 by 300 and loses some 20 pixels on either side.
        picture.Mutate(image =>
            image.Resize(new ResizeOptions { Size = new Size(width, height), Sampler = KnownResamplers.Box })
        );
        return picture;
    }
}
