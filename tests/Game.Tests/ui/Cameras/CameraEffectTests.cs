/*
 * Renders small scenes and reads pixels and shader globals back to check three effects: frosted
 * glass, the gray effect and the bend. A change has to go through a frame before it can be read,
 * so the tests call host.Step before they look.
 */
using SkiaSharp;

namespace Zestra.Tests.UI;

public sealed class CameraEffectTests
{
    private static readonly Color Red = new(1, 0, 0);

    [Fact]
    public void Frosted_glass_blurs_what_is_behind_it_for_as_long_as_the_camera_keeps_a_picture()
    {
        using var host = new HeadlessHost();
        var eye = Stage.Add<UICamera>("Eye");
        Stage.Add(Kit.Group("Ground").With(new Image { Color = Color.Black }).With(
            new Node("Left half").Sized(400, 400).At(-200, 0).With(new Image { Color = Red }),
            new Node("Glass").Sized(200, 200).With(new RawImage()).With(new UIFrostedGlass())));
        Assert.Null(Stage.Find<Camera>());

        eye.usePostprocessRT = true;
        host.Step();
        // The window is wider than the picture, which is 384 by 683 here, so the middle of the
        // scene lies at pixel 400 of 800.
        Screen.WindowSize = new SKSizeI(800, 683);
        host.Step();
        Assert.Equal(new SKSizeI(384, 683), ShaderGlobals.GetTexture(UICamera.PostprocessTexture)!.Size);
        Assert.Equal(255, PixelAt(400 - 40, 341).Red);
        // Two pixels into the black half, red has bled across the edge, while 40 pixels inside the
        // red half it is still full.
        Assert.InRange(PixelAt(400 + 2, 341).Red, 80, 180);

        eye.usePostprocessRT = false;
        host.Step();
        Assert.Null(ShaderGlobals.GetTexture(UICamera.PostprocessTexture));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void The_gray_effect_spares_a_circle_until_it_is_told_to_take_all()
    {
        using var host = new HeadlessHost();
        var (camera, gray) = (new Camera { BackgroundColor = Red }, new ScreenGrayEffect { blend = 0.5f });
        Stage.Add(Kit.Group("View").With(new CameraView(camera)).With(camera).With(gray));
        Screen.WindowSize = new SKSizeI(54, 96);
        gray.Init();
        Assert.Equal((true, false), Colored());
        gray.blend = 1;
        gray.ChangeToGray();
        Assert.Equal((false, false), Colored());
        gray.blend = 0;
        Assert.Equal((true, true), Colored());

        (bool Middle, bool Corner) Colored()
        {
            host.Step();
            // Pure red has no green, so green above 0 means that the pixel has been turned towards
            // gray.
            return (PixelAt(27, 48).Green == 0, PixelAt(2, 2).Green == 0);
        }
    }

    [Fact]
    public void A_bend_is_published_scaled_and_stays_off_once_it_is_switched_off()
    {
        using var host = new HeadlessHost();
        var bend = new BendController { bendSize = new(500, 0) };
        var controller = Stage.Add(new Node().With(bend)).Add(new RenderController { bendController = bend });
        bend.bendBias = new(-3, 4);
        host.Step();
        Assert.Equal(0.5f, ShaderGlobals.GetVector("_G_BendSize").X, 4);
        // The size is published divided by 1000, 500 as 0.5; the bias is not scaled, but its -3
        // comes out as 0.
        Assert.Equal(new Vector4(0, 4, 0, 0), ShaderGlobals.GetVector("_G_BendBias"));

        controller.SetEnable(false);
        // Changed after the switch-off, to show that a new size no longer reaches the shader.
        bend.bendSize = new(7, 7);
        host.Step();
        Assert.Equal(Vector4.Zero, ShaderGlobals.GetVector("_G_BendSize"));
    }

    private static SKColor PixelAt(int x, int y)
    {
        using var picture = Screen.Capture();
        using var pixels = picture.PeekPixels();
        return pixels.GetPixelColor(x, y);
    }
}
