/*
 * Checks the direction a cubemap gives to its texels, the colours of the generated studio map and
 * how long a global texture lasts. The first two tests query a map directly and need no world. The
 * last one loads two scenes in a headless world and then looks the texture up by name.
 */
using System.Numerics;
using DrivingExam.Platform;

namespace DrivingExam.Platform.Tests.Rendering;

public class CubemapTests
{
    [Theory]
    [InlineData(CubemapFace.PositiveX, 1f, 0f, 0f)]
    [InlineData(CubemapFace.NegativeX, -1f, 0f, 0f)]
    [InlineData(CubemapFace.PositiveY, 0f, 1f, 0f)]
    [InlineData(CubemapFace.NegativeY, 0f, -1f, 0f)]
    [InlineData(CubemapFace.PositiveZ, 0f, 0f, 1f)]
    [InlineData(CubemapFace.NegativeZ, 0f, 0f, -1f)]
    public void A_face_looks_along_its_axis_with_its_first_row_on_top(CubemapFace face, float x, float y, float z)
    {
        // An odd size has a texel exactly in the middle: of the indices 0, 1 and 2 it is 1, so the
        // axis comes out exact.
        var map = new Cubemap(3);

        var centre = map.Direction(face, 1, 1);
        Assert.Equal(new Vector3(x, y, z), centre);
        if (face is not (CubemapFace.PositiveY or CubemapFace.NegativeY))
        {
            // The sides' top rows look up, their bottom rows down.
            Assert.True(map.Direction(face, 1, 0).Y > 0f);
            Assert.True(map.Direction(face, 1, 2).Y < 0f);
        }
    }

    [Fact]
    public void The_studio_is_lit_from_above_and_dark_below()
    {
        Color ceiling = new(0.9f, 0.9f, 0.9f), horizon = new(0.5f, 0.5f, 0.5f), floor = new(0.1f, 0.1f, 0.1f);
        var sharp = Cubemap.Studio(8, ceiling, horizon, floor, false, "Sharp");
        var blurred = Cubemap.Studio(8, ceiling, horizon, floor, true, "Blurred");

        // The ceiling is 0.9, yet this texel must round to 1.0, so something brighter than the
        // ceiling is painted there. Blurring mixes it with darker surroundings, which is why the
        // blurred texel reads lower.
        Assert.Equal(Color.White.R, sharp.GetPixel(CubemapFace.PositiveY, 4, 4).R, 1);
        Assert.Equal(floor.R, sharp.GetPixel(CubemapFace.NegativeY, 4, 4).R, 4);
        Assert.True(blurred.GetPixel(CubemapFace.PositiveY, 4, 4).R < sharp.GetPixel(CubemapFace.PositiveY, 4, 4).R);
    }

    [Fact]
    public void A_global_texture_stays_across_scene_loads()
    {
        using var world = World.CreateHeadless();
        world.Scenes.Register("A", 0, _ => { });
        world.Scenes.Register("B", 1, _ => { });
        var map = new Cubemap(2, "Env");
        world.Scenes.LoadScene("A");
        world.Rendering.SetGlobalTexture(Material.CubeMapProperty, map);

        world.Scenes.LoadScene("B");

        Assert.Same(map, world.Rendering.GetGlobalTexture("_CubeMap"));
        // A name that was not set gives null.
        Assert.Null(world.Rendering.GetGlobalTexture("_CubeMapBlur"));
    }
}
