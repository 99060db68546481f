/*
 * Renders small models through cameras into 32 by 32 textures and checks the middle pixel, whether
 * the window needs repainting, and which model texts are refused. Painted builds a square of one
 * colour from OBJ and material text, and NewCamera adds a camera that looks along positive z from
 * the origin. The host must exist before either is called, since both rely on the stage.
 */
using SkiaSharp;

namespace Zestra.Engine.Tests;

public sealed class CameraTests
{
    /// <summary>
    /// In OBJ, faces count vertices from 1 and a negative number counts back from the last, so -1
    /// is the fourth corner.
    /// </summary>
    private const string Square = "v -1 -1 0\nv 1 -1 0\nv 1 1 0\nv -1 1 0\nusemtl Paint\nf 1 2 3 -1 # facing the viewer";

    [Fact]
    public void The_nearest_face_that_is_turned_to_the_camera_and_on_its_layer_shows()
    {
        using var host = new HeadlessHost();
        var camera = NewCamera();
        // Red at 3 hides blue at 5. The green squares must not show: one is behind the camera, the
        // other is nearest but on another layer.
        var red = Stage.Add(Painted("1 0 0").Placed(0, 0, 3));
        Stage.Add(Painted("0 0 1").Placed(0, 0, 5));
        Stage.Add(Painted("0 1 0").Placed(0, 0, -1));
        Stage.Add(Painted("0 1 0").Placed(0, 0, 2)).Children[0].Layer = RenderLayers.NumberOf("Other");
        host.Step();
        Assert.True(Middle(camera) is { Red: > 128, Green: 0, Blue: 0 });

        // Half a turn shows the camera the back of the red square, which is not drawn, so blue
        // appears.
        red.LocalEulerAngles = new Vector3(0, 180, 0);
        host.Step();
        Assert.True(Middle(camera) is { Red: 0, Green: 0, Blue: > 128 });

        ShaderGlobals.SetVector(Bend.Size, new Vector4(0.1f, 0, 0, 0));
        host.Step();
        // The bend moves the blue square off the middle, which is left transparent.
        Assert.Equal(0, Middle(camera).Alpha);
    }

    [Fact]
    public void Two_cameras_on_a_still_scene_let_the_window_rest_and_a_move_wakes_it()
    {
        using var host = new HeadlessHost();
        using var window = SKSurface.Create(new SKImageInfo(Screen.WindowSize.Width, Screen.WindowSize.Height));
        var model = Stage.Add(Painted("1 0 0").Placed(0, 0, 3));
        Stage.Add(new Node().Sized(64, 64).With(new CameraView(NewCamera())));
        Stage.Add(new Node().Sized(64, 64).At(100, 0).With(new CameraView(NewCamera())));
        host.Step(3);
        host.Loop.Draw(window.Canvas);
        host.Step();
        Assert.True(host.Loop.Draw(window.Canvas).IsEmpty);

        model.Placed(1, 0, 3);
        host.Step();
        Assert.False(host.Loop.Draw(window.Canvas).IsEmpty);
    }

    /// <summary>
    /// The faces name a second vertex where there is one, and vertex 0; the vertices have a word
    /// for a number and a missing coordinate.
    /// </summary>
    [Theory]
    [InlineData("v 0 0 0\nf 1 1 2")]
    [InlineData("v 0 0 0\nf 0 1 1")]
    [InlineData("v 0 zero 0")]
    [InlineData("v 0 0")]
    public void A_malformed_model_is_refused(string obj) =>
        Assert.Throws<InvalidDataException>(() => ModelFile.Parse("Bad", obj));

    private static Node Painted(string color) => ModelFile.Parse("Square", Square, $"newmtl Paint\nKd {color}").Build();

    private static Camera NewCamera() =>
        Stage.Add(new Node("Camera")).Add(new Camera { TargetTexture = new RenderTexture(32, 32) });

    private static SKColor Middle(Camera camera)
    {
        using var pixels = camera.TargetTexture!.Pixels!.PeekPixels();
        return pixels.GetPixelColor(16, 16);
    }
}
