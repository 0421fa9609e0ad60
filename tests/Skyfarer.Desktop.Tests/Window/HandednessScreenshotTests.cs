/*
 * Checks the 3D renderer's orientation, face culling and camera layering by finding coloured
 * shapes in a drawn frame. Each test builds a scene of unlit shapes, runs one engine frame, and
 * lets RenderOnce draw it in a window and return sampled pixels. Where then picks out the
 * positions of one colour, and the asserts compare those with parts of the window. Each shape has
 * a colour of its own, so a colour's position tells where that shape was drawn.
 */
using System.Numerics;
using Raylib_cs;
using Skyfarer.Desktop.Rendering;
using Skyfarer.Desktop.Window;
using Skyfarer.Engine;
using Skyfarer.Engine.Rendering;
using EngineColor = Skyfarer.Engine.Rendering.Color;

namespace Skyfarer.Desktop.Tests.Window;

[Collection(WindowCollection.Name)]
public class HandednessScreenshotTests
{
    [DisplayFact]
    public void LookingAlongPlusZAnObjectAtPlusXIsOnTheRightAndOnlyFrontFacesShow()
    {
        var runtime = new Runtime();
        var registry = new RenderRegistry();
        runtime.AddSystem(registry);
        var cam = new SceneObject("Camera"); // at the origin, looking along +z
        cam.Add<Skyfarer.Engine.Rendering.Camera>(c => c.FieldOfView = 60);
        runtime.Add(cam);
        Add(runtime, new MeshBuilder().Box(new Vector3(2, 2, 2), EngineColor.White), new Vector3(4, 0, 12), new EngineColor(1, 0, 0));
        Add(runtime, new MeshBuilder().Box(new Vector3(2, 2, 2), EngineColor.White), new Vector3(-4, 0, 12), new EngineColor(0, 0, 1));
        // Two flat panels: one turned to face the camera (−z), one turned away; only the first may show.
        Add(runtime, new MeshBuilder().Plane(new Vector2(4, 2), EngineColor.White, transform: MeshBuilder.At(Vector3.Zero, new Vector3(-90, 0, 0))), new Vector3(0, -3, 12), new EngineColor(0, 1, 0));
        // Placed at y = 3, clear of the green panel at y = -3, so nothing hides it: if back faces
        // were drawn, yellow would show up in the picture.
        Add(runtime, new MeshBuilder().Plane(new Vector2(4, 2), EngineColor.White, transform: MeshBuilder.At(Vector3.Zero, new Vector3(90, 0, 0))), new Vector3(0, 3, 12), new EngineColor(1, 1, 0));
        runtime.RunFrame(1f / 60f);

        var pixels = RenderOnce(runtime, registry);

        var red = Where(pixels, c => c.R > 200 && c.G < 60 && c.B < 60);
        var blue = Where(pixels, c => c.B > 200 && c.R < 60 && c.G < 60);
        var green = Where(pixels, c => c.G > 200 && c.R < 60 && c.B < 60);
        var yellow = Where(pixels, c => c.R > 200 && c.G > 200 && c.B < 60);
        // Has to come before the averages, because Average throws on an empty list. One sample
        // stands for a 4 by 4 block, so 100 samples are roughly 1600 pixels.
        Assert.True(red.Count > 100 && blue.Count > 100 && green.Count > 100, $"red {red.Count}, blue {blue.Count}, green {green.Count} pixels");
        Assert.True(red.Average(p => p.X) > GameWindow.Width / 2f, "the object at +x is not on the right");
        Assert.True(blue.Average(p => p.X) < GameWindow.Width / 2f, "the object at -x is not on the left");
        // Screen rows grow downwards, so an object low in the world has a large Y here.
        Assert.True(green.Average(p => p.Y) > GameWindow.Height / 2f, "the object below is not low on the screen");
        Assert.Empty(yellow);
    }

    [DisplayFact]
    public void ACameraWithALaterDepthDrawsOverTheFirstInItsOwnCornerOfTheWindow()
    {
        var runtime = new Runtime();
        var registry = new RenderRegistry();
        runtime.AddSystem(registry);
        var main = new SceneObject("Main");
        main.Add<Skyfarer.Engine.Rendering.Camera>(c => c.FarClip = 100);
        runtime.Add(main);
        // The corner camera looks from far off to the side at a red box the main camera cannot see (beyond its far plane).
        var corner = new SceneObject("Corner");
        corner.Transform.Position = new Vector3(500, 0, 0);
        // The viewport is given as fractions of the window: left edge, bottom edge, width, height.
        // A bottom edge of 0.75 measured upwards is the top quarter of the rows, which is why the
        // asserts expect Y below 0.25 of the height.
        corner.Add<Skyfarer.Engine.Rendering.Camera>(c => { c.Depth = 1; c.Viewport = new Vector4(0.75f, 0.75f, 0.25f, 0.25f); });
        runtime.Add(corner);
        Add(runtime, new MeshBuilder().Box(new Vector3(40, 40, 1), EngineColor.White), new Vector3(0, 0, 30), new EngineColor(0, 0, 1));
        // Ten units straight ahead of the corner camera, but 500 to the side of the main one, far
        // outside its view. Any red in the picture must therefore come from the corner camera.
        Add(runtime, new MeshBuilder().Box(new Vector3(2, 2, 2), EngineColor.White), new Vector3(500, 0, 10), new EngineColor(1, 0, 0));
        runtime.RunFrame(1f / 60f);

        var pixels = RenderOnce(runtime, registry);

        var red = Where(pixels, c => c.R > 200 && c.G < 60 && c.B < 60);
        var blue = Where(pixels, c => c.B > 200 && c.R < 60 && c.G < 60);
        // Needed as well as the check below, since Assert.All passes on an empty list.
        Assert.NotEmpty(red);
        // Screen rows count from the top: the corner is the top-right quarter.
        Assert.All(red, p => Assert.True(p.X >= GameWindow.Width * 0.75f && p.Y < GameWindow.Height * 0.25f, $"red at {p}"));
        // Blue left of the corner shows that the main camera's picture is still there beside the
        // second one.
        Assert.Contains(blue, p => p.X > GameWindow.Width * 0.5f && p.X < GameWindow.Width * 0.74f);
        // No blue may remain inside the corner, so the later camera has to replace what the first
        // drew there. The limits sit 0.01 of the window inside the viewport's edges, which keeps
        // border pixels out of the check.
        Assert.DoesNotContain(blue, p => p.X >= GameWindow.Width * 0.76f && p.Y < GameWindow.Height * 0.24f);
    }

    static void Add(Runtime runtime, MeshBuilder shape, Vector3 at, EngineColor color)
    {
        var o = new SceneObject("Shape");
        o.Transform.Position = at;
        // The meshes are built in white so that the material's colour alone decides the result,
        // and Unlit keeps shading from pushing it past the colour thresholds in the tests.
        o.Add<MeshRenderer>(r => { r.Mesh = shape.Build("shape"); r.SharedMaterial = new Skyfarer.Engine.Rendering.Material("flat", color) { Unlit = true }; });
        runtime.Add(o);
    }

    /// <summary>Draws a frame in a fresh window and returns its pixels (sampled every fourth column and row).</summary>
    static List<(int X, int Y, Raylib_cs.Color C)> RenderOnce(Runtime runtime, RenderRegistry registry)
    {
        // The scene has already been built and run by now; only the renderer needs the window, so
        // it is created after this call and disposed before the window closes.
        GameWindow.Open(0);
        var renderer = new SceneRenderer();
        var samples = new List<(int, int, Raylib_cs.Color)>();
        try
        {
            for (int frame = 0; frame < 3; frame++)
            {
                Raylib.BeginDrawing();
                renderer.Draw(runtime, registry, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
                if (frame == 2)
                {
                    // Flushes what raylib still has queued, so that the capture holds the whole
                    // frame; it is taken before EndDrawing swaps the buffers.
                    Rlgl.DrawRenderBatchActive();
                    var image = Raylib.LoadImageFromScreen();
                    for (int y = 0; y < image.Height; y += 4)
                        for (int x = 0; x < image.Width; x += 4)
                            samples.Add((x, y, Raylib.GetImageColor(image, x, y)));
                    // The image is native memory that the garbage collector does not free; the
                    // samples are plain values and outlive it.
                    Raylib.UnloadImage(image);
                }
                Raylib.EndDrawing();
            }
        }
        finally
        {
            renderer.Dispose();
            Raylib.CloseWindow();
        }
        return samples;
    }

    /// <summary>
    /// Keeps only the positions, in window pixels with the origin at the top left; no match gives
    /// an empty list.
    /// </summary>
    static List<(int X, int Y)> Where(List<(int X, int Y, Raylib_cs.Color C)> pixels, Func<Raylib_cs.Color, bool> test) =>
        pixels.Where(p => test(p.C)).Select(p => (p.X, p.Y)).ToList();
}
