/*
 * Draws scenes into a bitmap that stands for the window and checks pixels, repainted areas and how
 * often pictures are painted. Draw steps the host once and lets its loop paint what changed over
 * the pixels of the frames before; it returns the repainted rectangle, empty when the window was
 * left alone. Screen.Capture paints the scene whole, so comparing it with the window shows whether
 * a partial repaint missed something. CountedPicture, CountedPainting and CountedFill count
 * paintings, which tells kept pixels from new ones. In tests that paint ahead, a frame may stay
 * empty until the host is woken.
 */
using System.Reflection;
using SkiaSharp;

namespace Zestra.Engine.Tests;

public sealed class DrawingTests : IDisposable
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);

    private readonly HeadlessHost host = new();
    /// <summary>
    /// Kept from one draw to the next, because a frame paints just its changes over it. At this
    /// size the middle of the stage is pixel (304, 540), and one design unit is about 0.79 pixels.
    /// </summary>
    private SKBitmap window = new(608, 1080);

    public void Dispose()
    {
        window.Dispose();
        host.Dispose();
    }

    [Fact]
    public void A_sprite_prepared_at_one_size_and_drawn_at_another_gives_back_what_was_prepared()
    {
        var ground = new Sprite("ground", new Vector2(100, 100), canvas => canvas.Clear(SKColors.Green));
        var emblem = new Sprite("emblem", new Vector2(50, 50), canvas => canvas.Clear(SKColors.Gold));
        ground.Prepare(new Vector2(768, 1366));
        emblem.Prepare(new Vector2(256, 256));

        using var drawn = ground.Pixels(new SKSizeI(607, 1080));

        // The emblem's pixels still wait for it, and the ground's, which nothing would take, are gone.
        Assert.Equal(1, PreparedCount());
        using var emblemDrawn = emblem.Pixels(Screen.PixelsFor(new Vector2(256, 256)));
        Assert.Equal(0, PreparedCount());

        // The cache is the engine's own; its count is read as a debugger would read it.
        static int PreparedCount() => (int)typeof(Sprite).Assembly.GetType("Zestra.Engine.RasterCache")!
            .GetProperty("PreparedCount", BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!;
    }

    [Fact]
    public void Painting_only_what_changed_gives_the_same_pixels_as_painting_everything()
    {

        var scene = Stage.Add(Patch("ground", Color.White).Stretched());
        // Makes eight pieces each of plain images, boxes and texts. The shadow and the outline
        // reach beyond the node's rectangle, so a repaint limited to that rectangle would leave
        // traces. The cast gives the switch a common type.
        var pieces = Enumerable.Range(0, 24).Select(i => scene.AddChild(new Node().Sized(150, 90).With((i % 3) switch
        {
            0 => new Image { Color = Red },
            1 => new Box(new BoxStyle(Red, Blue) { Radius = 20, Shadow = 12 }),
            _ => (Component)new Text { Value = "Jig", FontSize = 90, Outline = new(Blue, 4, 3) },
        }))).ToList();
        var veil = scene.AddChild(new Node().Stretched()).Add(new Image { Color = Color.Clear });
        // The rounds take these in turn, so 120 rounds apply each of the eight 15 times. For whole
        // numbers Chance.Range leaves out its upper bound, which the index into pieces relies on.
        Action<Node>[] changes =
        [
            piece => piece.At(Chance.Range(-200f, 200f), Chance.Range(-200f, 200f)),
            piece => piece.SetActive(!piece.ActiveSelf),
            piece => piece.SiblingIndex = Chance.Range(0, 24),
            piece => piece.Require<Graphic>().Color = new Color(Chance.Value, 0.5f, 1, Chance.Value),
            piece => piece.GetOrAdd<Canvas>().SortingOrder = Chance.Range(0, 4),
            _ => veil.Color = Blue.WithAlpha(Chance.Value / 2),
            piece => piece.LocalScale = new Vector3(Chance.Range(0.5f, 1.5f)),
            piece => piece.Sized(Chance.Range(20f, 200f), 90),
        ];

        for (var round = 0; round < 120; round++)
        {
            changes[round % changes.Length](pieces[Chance.Range(0, pieces.Count)]);
            Draw();
            // The comparison comes after a second frame without a change, so the picture must be
            // right once the scene has come to rest.
            Draw();
            using var whole = Screen.Capture();
            // The round in the message tells the kind of change: round 13 leaves 5 when divided by
            // 8, which is the veil's colour.
            Assert.True(whole.PeekPixels().GetPixelSpan().SequenceEqual(window.GetPixelSpan()), $"round {round}");
        }
    }

    [Fact]
    public void What_an_opaque_panel_hides_is_not_painted_while_a_veil_fades_in_behind_it()
    {
        var scene = Stage.Add(Patch("ground", Color.White).Stretched());
        // Lies wholly behind the panel. The count must stay 0 through the 24 frames and the 24
        // captures, so painting the scene whole has to skip it too.
        var hidden = scene.AddChild(new Node("hidden").Sized(200, 200).With(new CountedFill()));
        var passing = scene.AddChild(new Node("passing").Sized(300, 90)
            .With(new Text { Value = "Jig", FontSize = 90, Outline = new(Blue, 4, 3) }));
        var veil = scene.AddChild(new Node("veil").Stretched()).Add(new Image { Color = Color.Clear });
        var style = new BoxStyle(Red, Blue)
        {
            Radius = 60,
            Rim = Color.White,
            RimWidth = 4,
            Lip = Blue,
            LipHeight = 10,
            Gloss = 0.3f,
            Shadow = 24,
        };
        var panel = scene.AddChild(new Node("panel").Sized(520, 640).With(new Box(style)));
        var ahead = scene.AddChild(new Node("ahead").Sized(150, 90).With(new Image { Color = Blue.WithAlpha(0.5f) }));

        // The text crosses behind the panel from -400 to 405, the half-clear blue piece moves over
        // it from 200 down to -260, and the veil darkens to 0.575. Each frame thus changes
        // something under, on and around the panel.
        for (var frame = 0; frame < 24; frame++)
        {
            veil.Color = Color.Black.WithAlpha(frame / 40f);
            passing.At(-400 + (35 * frame), 150);
            ahead.At(0, 200 - (20 * frame));

            // Slowly enough to be smoothed, as a player's eye would follow it.
            panel.LocalScale = new Vector3(1 + (0.003f * frame));
            Draw();
            using var whole = Screen.Capture();
            Assert.True(whole.PeekPixels().GetPixelSpan().SequenceEqual(window.GetPixelSpan()), $"frame {frame}");
        }

        Assert.Equal(0, hidden.Require<CountedFill>().Draws);
    }

    [Fact]
    public void Nothing_is_drawn_for_a_change_under_an_opaque_screen()
    {
        var hidden = Stage.Add(Patch("hidden", Red));
        Stage.Add(Patch("cover", Blue).Stretched());
        Assert.False(Draw().IsEmpty);

        // The square does move, but under a cover that fills the stage, so the repainted rectangle
        // must be empty.
        hidden.At(50, 50);
        Assert.True(Draw().IsEmpty);
    }

    [Fact]
    public void A_sorting_layer_ranks_only_inside_its_window_for_the_eye_and_the_pointer_alike()
    {
        SortingLayers.Define("Drag");
        var popup = Stage.Add(Patch("popup", Blue).With(new Canvas { IsSortingScope = true, SortingOrder = 301 }));
        // Order 999 on the "Drag" layer counts inside the scope of "game" alone. That scope has
        // order 300 and lies as a whole under the popup's 301. The card is also listed before the
        // table, so without its layer the table would cover it.
        var card = Patch("card", Red).With(new Canvas { SortingLayer = "Drag", SortingOrder = 999 });
        Stage.Add(new Node("game", card, Patch("table", Color.White))
            .With(new Canvas { IsSortingScope = true, SortingOrder = 300 }));
        Assert.Equal(("popup", SKColors.Blue), InTheMiddle());

        popup.SetActive(false);
        Assert.Equal(("card", SKColors.Red), InTheMiddle());
    }

    [Fact]
    public void A_mask_cuts_both_the_picture_and_the_hits()
    {
        Stage.Add(Patch("ground", Blue));
        var masked = Stage.Add(new Node("mask", Patch("inner", Red).Sized(400, 400)).Sized(100, 100).With(new Mask()));
        Assert.Equal(("inner", SKColors.Red), InTheMiddle());

        // The mask now spans 30 to 130 from the middle. Its child still spans -120 to 280 and
        // would cover the middle if it were not cut, both in the picture and for the pointer.
        masked.At(80, 0);
        Assert.Equal(("ground", SKColors.Blue), InTheMiddle());
    }

    [Fact]
    public void A_frame_painted_in_bands_shows_turned_and_tinted_pictures_as_one_painted_whole_does()
    {
        var glow = new Sprite("glow", new Vector2(64, 64), canvas =>
        {
            using var shader = SKShader.CreateRadialGradient(new SKPoint(32, 32), 32, [SKColors.White, SKColors.Blue], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { Shader = shader };
            canvas.DrawRect(0, 0, 64, 64, paint);
        });
        Stage.Add(Patch("ground", Color.White).Stretched());
        var glows = new List<Node>();
        // Lays out three columns and four rows, 200 and 300 units apart. The pictures are 300
        // wide, so neighbours overlap, and each has its own angle, up to 77 degrees, and its own
        // tint.
        for (var i = 0; i < 12; i++)
        {
            glows.Add(Stage.Add(new Node().Sized(300, 300).At(-200 + (i % 3 * 200), -500 + (i / 3 * 300)).Turned(i * 7)
                .With(new Image { Sprite = glow, Color = new Color(1, 0.5f + (i / 24f), 1) })));
        }

        // Must come before the first draw, because it replaces the bitmap that the frames build
        // upon.
        OpenLargeWindow();
        Draw(inBands: true);
        using (var whole = Screen.Capture())
        {
            Assert.True(whole.PeekPixels().GetPixelSpan().SequenceEqual(window.GetPixelSpan()));
        }

        // The frame after repaints only where the pictures moved, over what stood still.
        foreach (var moved in glows.Skip(3))
        {
            moved.At(moved.LocalPosition.X + 40, moved.LocalPosition.Y - 30);
        }

        Draw(inBands: true);
        using var after = Screen.Capture();
        Assert.True(after.PeekPixels().GetPixelSpan().SequenceEqual(window.GetPixelSpan()));
    }

    [Fact]
    public void A_turned_and_tinted_picture_lands_where_its_node_is()
    {
        var yellowAbove = new Sprite("half", new Vector2(2, 2), canvas =>
        {
            using var paint = new SKPaint { Color = SKColors.Yellow };
            canvas.DrawRect(0, 0, 2, 1, paint);
        });
        Stage.Add(Patch("ground", Blue).Stretched());
        // The tint takes the green out of yellow and leaves red. A turn of 90 degrees brings the
        // painted upper half to the left.
        Stage.Add(new Node().Sized(200, 200).Turned(90).With(new Image { Sprite = yellowAbove, Color = new Color(1, 0, 1) }));
        Draw();

        // The node covers about 158 pixels around 304, from 225 to 383. So 220 lies just outside
        // it, 230 in the painted half and 310 in the half that was left clear.
        Assert.Equal(
            [SKColors.Blue, SKColors.Red, SKColors.Blue],
            [window.GetPixel(220, 540), window.GetPixel(230, 540), window.GetPixel(310, 540)]);
    }

    [Fact]
    public void Turning_pictures_as_they_fall_leaves_nothing_for_the_collector_to_finalise()
    {
        // Confetti turns hundreds of pictures in every frame; each drawing that made a wrapper of native memory left the
        // collector a finaliser to track, and its list of them only grows.
        var (piece, _) = CountedPicture(SKColors.Yellow);
        Stage.Add(Patch("ground", Blue).Stretched());
        var pieces = Enumerable.Range(0, 100).Select(i => Stage.Add(new Node().Sized(20, 10))
            .At((i % 10 * 50) - 250, (i / 10 * 50) - 250)
            .With(new Image { Sprite = piece })).ToList();

        // Turning 100 pictures may allocate hardly more than turning one. The tolerance comes to
        // about 20 bytes for each further picture over the ten counted frames, less than one small
        // object apiece.
        Assert.Equal(AllocatedWhileTurning(pieces.Take(1)), AllocatedWhileTurning(pieces), tolerance: 2048);

        long AllocatedWhileTurning(IEnumerable<Node> turning)
        {
            // Hides the pieces that do not turn, so the two runs differ in the number of pictures
            // drawn. The first run shows one, the second brings back the other 99.
            pieces.ForEach(node => node.SetActive(turning.Contains(node)));
            var before = 0L;
            for (var frame = 1; frame <= 12; frame++)
            {
                // The first frames that turn them make room to draw them all; only the frames after that count.
                if (frame == 3)
                {
                    before = GC.GetAllocatedBytesForCurrentThread();
                }

                foreach (var node in turning)
                {
                    node.LocalEulerAngles = new Vector3(0, 0, frame * 7);
                }

                Draw();
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    [Fact]
    public void A_picture_painted_ahead_is_what_its_first_frame_shows_and_counts_as_new_pixels_there()
    {
        var paintings = 0;
        var yellowAbove = new Sprite("half", new Vector2(2, 2), canvas =>
        {
            Interlocked.Increment(ref paintings);
            using var paint = new SKPaint { Color = SKColors.Yellow };
            canvas.DrawRect(0, 0, 2, 1, paint);
        });
        yellowAbove.Prepare(new Vector2(200, 200));
        // Read after Prepare and before the frame, so the difference below belongs to the frame,
        // even though the painting itself was asked for earlier.
        var rasterized = Painter.PixelsRasterized;
        Stage.Add(Patch("ground", Blue).Stretched());
        Stage.Add(new Node().Sized(200, 200).With(new Image { Sprite = yellowAbove }));
        Draw();

        // 200 units are about 158 pixels here. The ground is a plain colour and adds nothing to
        // the count of rasterised pixels.
        var side = (long)MathF.Round(200 * Screen.Scale);
        Assert.Equal((1, side * side), (paintings, Painter.PixelsRasterized - rasterized));
        Assert.Equal([SKColors.Yellow, SKColors.Blue], [window.GetPixel(304, 500), window.GetPixel(304, 580)]);
    }

    [Fact]
    public void A_frame_that_paints_a_large_picture_ahead_keeps_the_picture_before_and_wakes_the_host_when_it_is_ready()
    {
        using var painted = new ManualResetEventSlim();
        var backdrop = new Sprite("backdrop", new Vector2(1, 1), canvas =>
        {
            // Holds the painting back until the test sets the event, so the frame before it is
            // ready can be examined. The limit of ten seconds keeps a failing test from hanging.
            painted.Wait(TimeSpan.FromSeconds(10));
            using var paint = new SKPaint { Color = SKColors.Yellow };
            canvas.DrawRect(0, 0, 1, 1, paint);
        });
        Stage.Add(Patch("ground", Blue).Stretched());
        Draw();
        Stage.Add(new Node().Stretched().With(new Image { Sprite = backdrop }));
        var small = Stage.Add(Patch("badge", Red).Sized(20, 20));

        Assert.True(Draw(paintsAhead: true).IsEmpty);
        Assert.True(host.Loop.IsPaintingAhead);
        // The small red badge could have been painted at once, but it waits with the backdrop: the
        // window shows the whole new frame or none of it.
        Assert.Equal((SKColors.Blue, SKColors.Blue), (window.GetPixel(304, 540), window.GetPixel(304, 300)));
        painted.Set();
        // The picture is finished outside the frame, so the test waits for the host to be woken
        // before it draws again. Drawing at once could find the picture still unfinished.
        Assert.True(SpinWait.SpinUntil(() => host.Wakes > 0, TimeSpan.FromSeconds(10)));
        Assert.False(Draw(paintsAhead: true).IsEmpty);
        Assert.False(host.Loop.IsPaintingAhead);
        Assert.Equal((SKColors.Red, SKColors.Yellow), (window.GetPixel(304, 540), window.GetPixel(304, 300)));

        // What is quick to paint is painted in its own frame.
        small.Sized(30, 30);
        Assert.False(Draw(paintsAhead: true).IsEmpty);
    }

    [Fact]
    public void A_press_on_a_window_that_still_shows_the_picture_before_is_not_taken()
    {
        using var painted = new ManualResetEventSlim();
        var menu = new Sprite("menu", new Vector2(1, 1), canvas =>
        {
            painted.Wait(TimeSpan.FromSeconds(10));
            canvas.Clear(SKColors.Yellow);
        });
        var clicks = 0;
        Stage.Add(Patch("loading", Blue).Stretched());
        Draw();
        Stage.Add(new Node("menu").Stretched().With(new Image { Sprite = menu, CatchesPointer = true }))
            .With(new Button(() => clicks++));

        Assert.True(Draw(paintsAhead: true).IsEmpty);
        // The menu is already on the stage and catches the pointer, yet the window still shows
        // "loading". The press must not reach a button that the player cannot see.
        host.Send(new InputEvent.PointerPressed(default));
        host.Send(new InputEvent.PointerReleased(default));
        Assert.Equal(0, clicks);

        painted.Set();
        Assert.True(SpinWait.SpinUntil(() => host.Wakes > 0, TimeSpan.FromSeconds(10)));
        Assert.False(Draw(paintsAhead: true).IsEmpty);
        // The same press and release count once the menu's pixels are in the window.
        host.Send(new InputEvent.PointerPressed(default));
        host.Send(new InputEvent.PointerReleased(default));
        Assert.Equal((1, SKColors.Yellow), (clicks, window.GetPixel(304, 540)));
    }

    [Fact]
    public void A_frame_whose_new_panel_would_take_long_keeps_the_picture_before_and_shows_the_panel_painted_once()
    {
        Stage.Add(Patch("ground", Blue).Stretched());
        Draw();
        var (panel, paintings) = CountedPainting.Of(SKColors.Yellow);
        Stage.Add(new Node().Stretched().With(panel));

        Assert.True(Draw(paintsAhead: true).IsEmpty);
        Assert.Equal(SKColors.Blue, window.GetPixel(304, 540));
        Assert.True(SpinWait.SpinUntil(() => host.Wakes > 0, TimeSpan.FromSeconds(10)));
        Assert.False(Draw(paintsAhead: true).IsEmpty);
        // One painting in all: the second frame takes the pixels made ahead and does not paint the
        // panel again.
        Assert.Equal((SKColors.Yellow, 1), (window.GetPixel(304, 540), paintings()));
    }

    [Fact]
    public void A_large_panel_that_changes_while_it_is_painted_ahead_is_painted_in_the_frame_after()
    {
        Stage.Add(Patch("ground", Blue).Stretched());
        Draw();
        var (panel, paintings) = CountedPainting.Of(SKColors.Yellow);
        var growing = Stage.Add(new Node().Sized(700, 1200).With(panel));

        Assert.True(Draw(paintsAhead: true).IsEmpty);
        // The panel has another height in each of these frames, so the pixels made ahead for 1200
        // do not fit. Each frame must paint it at once; if it began to paint ahead again, a panel
        // that keeps growing would hold the old picture.
        for (var height = 1210; height <= 1230; height += 10)
        {
            growing.Sized(700, height);
            Assert.False(Draw(paintsAhead: true).IsEmpty);
        }

        // One painting ahead and one for each of the three later heights make four.
        Assert.Equal((SKColors.Yellow, 4), (window.GetPixel(304, 540), paintings()));
    }

    [Fact]
    public void Pictures_that_a_frame_shows_for_the_first_time_are_each_painted_once_and_land_in_their_places()
    {
        var paintings = 0;
        SKColor[] colors = [SKColors.Yellow, SKColors.Lime, SKColors.Magenta];
        var pictures = colors.Select(color => new Sprite($"{color}", new Vector2(1, 1), canvas =>
        {
            Interlocked.Increment(ref paintings);
            using var paint = new SKPaint { Color = color };
            canvas.DrawRect(0, 0, 1, 1, paint);
        })).ToList();
        Stage.Add(Patch("ground", Blue).Stretched());
        for (var i = 0; i < pictures.Count; i++)
        {
            // The places are -200, 0 and 200 units, which are the pixels 146, 304 and 462 read
            // below. The widths differ, so a picture put in another's place would not fit there.
            Stage.Add(new Node().Sized(100 + (20 * i), 100).At(200 * (i - 1), 0).With(new Image { Sprite = pictures[i] }));
        }

        Draw();

        Assert.Equal(pictures.Count, paintings);
        Assert.Equal(colors, new[] { window.GetPixel(146, 540), window.GetPixel(304, 540), window.GetPixel(462, 540) });
    }

    [Theory]
    [InlineData("sprite")]
    [InlineData("painted graphic")]
    public void A_picture_under_an_opaque_screen_is_given_back_at_the_next_rest_and_painted_anew_when_that_screen_goes(string kind)
    {
        // Both helpers return a graphic and its counter, so one story serves a sprite and a
        // graphic that paints itself. A count that stays at 1 means kept pixels; 2 means they were
        // given back and made anew.
        var (menu, paintings) = kind == "sprite" ? CountedImage(SKColors.Yellow) : CountedPainting.Of(SKColors.Yellow);
        Stage.Add(Patch("ground", Blue).Stretched());
        Stage.Add(new Node().Sized(200, 200).With(menu));
        var veil = Stage.Add(new Node("veil").Stretched()).Add(new Image { Color = Color.Clear });
        Draw();

        // A veil that darkens the whole stage has every picture painted again, and keeps them all.
        veil.Color = Blue.WithAlpha(0.5f);
        Draw();
        Assert.Equal(1, paintings());

        // A screen that covers it for a few frames, as one scene gives way to the next, keeps it for when it comes back.
        veil.Color = Color.Clear;
        var table = Stage.Add(Patch("table", Red).Stretched());
        Draw();
        Assert.Equal(SKColors.Red, window.GetPixel(304, 540));
        table.SetActive(false);
        Draw();
        Assert.Equal((1, SKColors.Yellow), (paintings(), window.GetPixel(304, 540)));

        // Once the game rests under the screen, its pixels are given back.
        table.SetActive(true);
        Draw();
        // Being covered does not release pixels by itself, as the steps above show; it takes this
        // call while the table still covers them.
        host.Loop.Rest();
        table.SetActive(false);
        Draw();
        Assert.Equal((2, SKColors.Yellow), (paintings(), window.GetPixel(304, 540)));
    }

    [Fact]
    public void A_piece_of_art_reads_its_drawing_commands_only_while_its_pixels_are_kept()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        WriteArt(folder, "sun", new SKSize(40, 30), SKColors.Yellow);
        var sun = Art.Find(folder, "sun")!;
        // The size must be known when the art is found, without its drawing commands being read.
        Assert.Equal((new Vector2(40, 30), 0), (sun.Size, CommandsInMemory()));

        Stage.Add(Patch("ground", Blue).Stretched());
        Stage.Add(new Node().Sized(200, 150).With(new Image { Sprite = sun }));
        Draw();
        Assert.Equal((1, SKColors.Yellow), (CommandsInMemory(), window.GetPixel(304, 540)));

        // Under an opaque screen its pixels are given back at rest, and the commands with them; they are read again for the next.
        var table = Stage.Add(Patch("table", Red).Stretched());
        Draw();
        host.Loop.Rest();
        Assert.Equal(0, CommandsInMemory());
        table.SetActive(false);
        Draw();
        Assert.Equal((1, SKColors.Yellow), (CommandsInMemory(), window.GetPixel(304, 540)));
        Directory.Delete(folder, recursive: true);

        // The property is looked up by name, so renaming it still compiles and fails here at run
        // time. It is static, so art drawn elsewhere in the same process would count too.
        static int CommandsInMemory() => (int)typeof(Art)
            .GetProperty("CommandsInMemory", BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!;
    }

    [Fact]
    public void A_piece_of_art_whose_commands_cannot_be_read_draws_nothing_and_is_told_once()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        var file = WriteArt(folder, "broken", new SKSize(40, 30), SKColors.Yellow);
        // The first 40 bytes are enough to give the size but not the drawing, so the art is found
        // and fails later, when it is drawn.
        File.WriteAllBytes(file, File.ReadAllBytes(file)[..40]);
        // A file that is no picture at all is not found as art, so Find gives null for it.
        File.WriteAllText(Path.Join(folder, "art", "text.skp"), "no picture");
        var broken = Art.Find(folder, "broken")!;

        Stage.Add(Patch("ground", Blue).Stretched());
        var image = Stage.Add(new Node().Sized(200, 150).With(new Image { Sprite = broken }));
        Draw();
        // Another size asks for new pixels and so meets the broken file again, but the host may
        // hold one error about it.
        image.Sized(100, 75);
        Draw();

        Assert.Null(Art.Find(folder, "text"));
        Assert.Equal((new Vector2(40, 30), SKColors.Blue), (broken.Size, window.GetPixel(304, 540)));
        Assert.Single(host.Errors, error => error.Message.Contains("\"broken\"", StringComparison.Ordinal));
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_picture_that_a_frame_leaves_alone_is_kept_while_another_moves_over_it()
    {
        var (still, paintings) = CountedPicture(SKColors.Yellow);
        Stage.Add(Patch("ground", Blue).Stretched());
        Stage.Add(new Node().Sized(200, 200).At(-200, 0).With(new Image { Sprite = still }));
        var card = Stage.Add(new Node().Sized(100, 140).With(new Image { Color = Red }));
        Draw();
        for (var step = 0; step < 20; step++)
        {
            // The card goes from -300 to 270 and crosses the still picture, which spans -300 to
            // -100. What it uncovers must come from kept pixels, so the count stays at 1.
            card.At(-300 + (30 * step), 0);
            Draw();
        }

        Assert.Equal(1, paintings());
    }

    [Fact]
    public void A_felt_kept_in_tiles_makes_the_pixels_that_a_moving_card_uncovers_once_and_gives_them_back_at_rest()
    {
        var felt = new Sprite("felt", Stage.DesignSize, canvas =>
        {
            using var glow = SKShader.CreateRadialGradient(
                new SKPoint(384, 620), 850, [SKColors.SeaGreen, SKColors.DarkGreen], SKShaderTileMode.Clamp);
            using var ground = new SKPaint { Shader = glow, IsDither = true };
            canvas.DrawRect(0, 0, 768, 1366, ground);
            using var suit = new SKPaint { Color = SKColors.White.WithAlpha(12), IsAntialias = true };
            for (var y = 20; y < 1366; y += 51)
            {
                // The rows start at y = 20, 71, 122 and so on, even and odd in turn. Odd rows
                // begin at 16, half the spacing of 32, so the circles are staggered.
                for (var x = y % 2 * 16; x < 768; x += 32)
                {
                    canvas.DrawCircle(x, y, 8.3f, suit);
                }
            }
        });
        // Lies under the felt, which is opaque, and so must not be drawn in any frame or capture.
        var hidden = Stage.Add(new Node("hidden").Sized(200, 200).With(new CountedFill()));
        Stage.Add(new Node("felt").Stretched()).Add(new Image { Sprite = felt, KeptInTiles = true });
        var card = Stage.Add(Patch("card", Red).Sized(100, 140).At(-300, -200));
        var size = Screen.PixelsFor(Stage.DesignSize);
        var whole = (long)size.Width * size.Height;
        // The first frame makes each pixel of the felt once.
        Assert.Equal(whole, Rasterized());
        // Taken with the card at (-300, -200). The comparison further down is valid because the
        // card is brought back there first.
        using var kept = Screen.Capture();

        // A rest gives back the tiles that the frame before it did not draw.
        card.At(-300, -190);
        Assert.Equal(0, Rasterized());
        host.Loop.Rest();

        // Only the other tiles that the card crosses are made again, and each once, however often it passes.
        var made = 0L;
        // The steps run twice through twelve places, from (-300, -200) to (-25, 20), and end at
        // the first. Were the tiles made anew on the second pass, the sum would grow with it.
        for (var step = 0; step <= 24; step++)
        {
            card.At(-300 + (25 * (step % 12)), -200 + (20 * (step % 12)));
            made += Rasterized();
        }

        Assert.InRange(made, 1, whole / 2);
        card.At(-300, -200);
        // The loop left the card in this place, so nothing needs to be made.
        Assert.Equal(0, Rasterized());

        // The tiles, rasterised each on its own, look as the whole did, where a gradient may round a level apart.
        Assert.InRange(LargestDifference(kept, window), 0, 1);
        card.At(0, 0);
        Draw();
        using var moved = Screen.Capture();
        Assert.InRange(LargestDifference(moved, window), 0, 1);
        Assert.Equal(0, hidden.Require<CountedFill>().Draws);

        long Rasterized()
        {
            // PixelsRasterized is a running total, so the pixels of one frame are the difference
            // around its draw.
            var before = Painter.PixelsRasterized;
            Draw();
            return Painter.PixelsRasterized - before;
        }
    }

    /// <summary>The largest difference in any channel between two pictures of the window.</summary>
    private static int LargestDifference(SKImage one, SKBitmap other)
    {
        // The spans hold one byte for each channel, so the two pictures must have the same size
        // and pixel format for equal positions to mean the same thing. Bytes are subtracted as
        // int, so a difference may be negative before Abs.
        var a = one.PeekPixels().GetPixelSpan();
        var b = other.GetPixelSpan();
        var largest = 0;
        for (var i = 0; i < a.Length; i++)
        {
            largest = Math.Max(largest, Math.Abs(a[i] - b[i]));
        }

        return largest;
    }

    /// <summary>A rectangle of one colour as the build stores art.</summary>
    private static string WriteArt(string folder, string name, SKSize size, SKColor color)
    {
        using var recorder = new SKPictureRecorder();
        // The recorded rectangle is what gives the art its size, and Clear fills whatever area it
        // is played into.
        recorder.BeginRecording(SKRect.Create(size)).Clear(color);
        using var picture = recorder.EndRecording();
        using var commands = picture.Serialize();
        // Art.Find(folder, name) looks for the file under this name in the "art" folder, so the
        // path must follow that layout.
        var file = Path.Join(folder, "art", name + ".skp");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, commands.AsSpan());
        return file;
    }

    /// <summary>
    /// Paints a square of one unit that is stretched to whatever size a node gives it. The function
    /// reads the captured counter when it is called, so a test can ask again after each frame.
    /// Interlocked keeps the count right when the painting runs on another thread.
    /// </summary>
    private static (Sprite Picture, Func<int> Paintings) CountedPicture(SKColor color)
    {
        var paintings = 0;
        var picture = new Sprite($"{color}", new Vector2(1, 1), canvas =>
        {
            Interlocked.Increment(ref paintings);
            using var paint = new SKPaint { Color = color };
            canvas.DrawRect(0, 0, 1, 1, paint);
        });
        return (picture, () => paintings);
    }

    private static (Graphic Image, Func<int> Paintings) CountedImage(SKColor color)
    {
        var (picture, paintings) = CountedPicture(color);
        return (new Image { Sprite = picture }, paintings);
    }

    /// <summary>A square of one colour, painted once into pixels of its own, that counts how often it is painted.</summary>
    private sealed class CountedPainting(SKColor color) : PaintedGraphic
    {
        private int paintings;

        /// <summary>
        /// Nothing is painted outside the bounds, so the graphic needs no room beyond its
        /// rectangle.
        /// </summary>
        protected override Edges Overhang => default;

        /// <summary>
        /// Returns the painting as a Graphic together with a reader of its private count, in the
        /// same shape as CountedImage.
        /// </summary>
        public static (Graphic Graphic, Func<int> Paintings) Of(SKColor color)
        {
            var painting = new CountedPainting(color);
            return (painting, () => painting.paintings);
        }

        protected override void Paint(SKCanvas canvas, SKRect bounds)
        {
            paintings++;
            using var paint = new SKPaint { Color = color };
            canvas.DrawRect(bounds, paint);
        }
    }

    /// <summary>A red square that counts how often it is drawn.</summary>
    private sealed class CountedFill : Graphic
    {
        public int Draws { get; private set; }

        /// <summary>
        /// Fills through the painter without keeping pixels of its own, so Draws rises whenever a
        /// frame or a capture paints the node. A test that expects 0 thereby proves that it was
        /// skipped.
        /// </summary>
        protected override void Draw(Painter painter, Rect rect)
        {
            Draws++;
            painter.Fill(rect, Red);
        }
    }

    /// <summary>
    /// CatchesPointer lets Input.NodeAt find the patch, which InTheMiddle needs.
    /// </summary>
    private static Node Patch(string name, Color color) =>
        new Node(name).Sized(100, 100).With(new Image { Color = color, CatchesPointer = true });

    /// <summary>
    /// Draws first, so that the node under the pointer and the pixel belong to the same state of
    /// the scene. The default point is the middle of the stage, which is pixel (304, 540) in the
    /// window of 608 by 1080; after OpenLargeWindow the pixel would be another place.
    /// </summary>
    private (string?, SKColor) InTheMiddle()
    {
        Draw();
        return (Input.NodeAt(default)?.Name, window.GetPixel(304, 540));
    }

    /// <summary>A window large enough that a frame which repaints most of it is painted in bands.</summary>
    private void OpenLargeWindow()
    {
        window.Dispose();
        window = new SKBitmap(1215, 2160);
        // Screen must be given the size of the new bitmap, or a capture would differ from it in
        // length and no comparison could match.
        Screen.WindowSize = new SKSizeI(window.Width, window.Height);
    }

    /// <summary>
    /// Steps the host and then draws, in that order, so that changes a test has just made are in
    /// the picture. The result is the repainted rectangle, and IsEmpty on it means that the window
    /// was not touched.
    /// </summary>
    private SKRectI Draw(bool paintsAhead = false, bool inBands = false)
    {
        host.Step();
        if (inBands)
        {
            // The surface is laid over the bitmap's own memory, so what it paints lands in window
            // and outlives the surface. Painting in bands needs a surface; the plain canvas below
            // paints the frame in one go.
            using var surface = SKSurface.Create(window.Info, window.GetPixels(), window.RowBytes);
            return host.Loop.Draw(surface, paintsAhead: paintsAhead);
        }

        using var canvas = new SKCanvas(window);
        return host.Loop.Draw(canvas, paintsAhead: paintsAhead);
    }
}
