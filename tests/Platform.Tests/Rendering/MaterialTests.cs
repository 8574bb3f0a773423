/*
 * Checks how materials are shared between renderers, how a renderer comes to own a copy, and how
 * named properties are stored. RendererWith assigns shared materials, so the tests can compare
 * instances with the ones they passed in. Reading SharedMaterial or SharedMaterials leaves the
 * sharing intact, while reading Material or Materials gives the renderer its own copies. The later
 * tests work on a bare Material and need no world.
 */
using System.Numerics;
using DrivingExam.Platform;

namespace DrivingExam.Platform.Tests.Rendering;

public class MaterialTests
{
    private static MeshRenderer RendererWith(World world, string name, params Material[] materials)
    {
        var go = world.CreateObject(name);
        go.AddComponent<MeshFilter>().SharedMesh = Primitives.Box();
        var renderer = go.AddComponent<MeshRenderer>();
        // The array order is the slot order. Going through SharedMaterials keeps the given
        // instances in the slots, which the reference checks in the tests depend on.
        renderer.SharedMaterials = materials;
        return renderer;
    }

    [Fact]
    public void A_renderer_s_own_material_is_a_copy_that_leaves_the_shared_one_and_other_renderers_alone()
    {
        using var world = World.CreateHeadless();
        var paint = new Material(ShaderKind.Lit, "Paint") { Color = Color.Red };
        var a = RendererWith(world, "a", paint);
        var b = RendererWith(world, "b", paint);

        // Reading Material makes the copy and puts it in the slot, so the colour lands on the copy
        // and not on paint. Later reads of Material or SharedMaterial return that same copy.
        a.Material.Color = Color.Blue;

        Assert.Equal(Color.Red, paint.Color);
        Assert.Same(paint, b.SharedMaterial);
        Assert.NotSame(paint, a.SharedMaterial);
        Assert.Same(a.Material, a.Material);
        Assert.Equal(Color.Blue, a.SharedMaterial!.Color);
        Assert.Equal("Paint (Instance)", a.Material.Name);
    }

    [Fact]
    public void Changing_a_shared_material_shows_on_every_renderer_that_has_not_made_its_own()
    {
        using var world = World.CreateHeadless();
        var glass = new Material(ShaderKind.Transparent, "Glass");
        var a = RendererWith(world, "a", new Material(), glass);
        var b = RendererWith(world, "b", new Material(), glass);

        // The read alone is enough to detach this renderer, even though nothing is written to the
        // copies. The later change to glass therefore reaches b, while the copy in a keeps the
        // white it had when it was made.
        var slots = a.Materials;
        Assert.NotSame(glass, slots[1]);
        glass.SetColor("_Color", Color.Green);

        Assert.Equal(Color.Green, b.SharedMaterials[1].Color);
        Assert.Equal(Color.White, a.SharedMaterials[1].Color);
    }

    [Fact]
    public void Assigning_a_slot_array_back_replaces_one_slot_only()
    {
        using var world = World.CreateHeadless();
        var body = new Material(name: "Body");
        var whole = new Material(name: "Whole");
        var cracked = new Material(name: "Cracked");
        var door = RendererWith(world, "door", body, whole);

        var slots = door.SharedMaterials;
        slots[1] = cracked;
        // Assigning the array puts the edited entry into the renderer. The untouched slot must
        // hold the same instance afterwards, not a copy of it.
        door.SharedMaterials = slots;

        Assert.Same(body, door.SharedMaterials[0]);
        Assert.Same(cracked, door.SharedMaterials[1]);
    }

    [Theory]
    [InlineData("_Color")]
    [InlineData("_MainColor")]
    public void The_main_colour_answers_to_both_of_its_names(string name)
    {
        var m = new Material();
        // The two names lead to one stored value: whichever is written, the Color property and a
        // read by either name give the same colour.
        m.SetColor(name, new Color(0.3f, 1f, 1f));

        Assert.Equal(0.3f, m.Color.R);
        Assert.Equal(m.Color, m.GetColor("_Color"));
        Assert.Equal(m.Color, m.GetColor("_MainColor"));
    }

    [Fact]
    public void Main_texture_offset_and_scale_are_those_of_main_tex_and_kept_apart()
    {
        var m = new Material();
        // The offset is written by texture name and read through the property, the scale the other
        // way round, so both routes must reach the same storage. A texture without a write of its
        // own has offset zero and scale one, which leaves its coordinates unchanged.
        m.SetTextureOffset("_MainTex", new Vector2(0f, 0.345f));
        m.MainTextureScale = new Vector2(0.578f, 1f);

        Assert.Equal(new Vector2(0f, 0.345f), m.MainTextureOffset);
        Assert.Equal(new Vector2(0.578f, 1f), m.GetTextureScale("_MainTex"));
        Assert.Equal(Vector2.Zero, m.GetTextureOffset("_BumpMap"));
        Assert.Equal(Vector2.One, m.GetTextureScale("_BumpMap"));
    }

    [Fact]
    public void Named_properties_read_back_what_was_written_and_unset_ones_read_as_zero()
    {
        var m = new Material();
        var texture = Texture2D.Solid(2, 2, Color.White);
        m.SetVector("_StartPos", new Vector4(1f, 2f, 3f, 0f));
        m.SetFloat("_WaveOffset", 0.25f);
        m.SetTexture("_CubeMap", texture);

        Assert.Equal(new Vector4(1f, 2f, 3f, 0f), m.GetVector("_StartPos"));
        Assert.Equal(0.25f, m.GetFloat("_WaveOffset"));
        Assert.Same(texture, m.GetTexture("_CubeMap"));
        Assert.True(m.HasProperty("_StartPos"));
        // This name is known without a write, unlike _StartPos, which exists because it was set
        // above. Reading an unknown name doesn't throw: a colour comes back clear and a float as
        // 0.
        Assert.True(m.HasProperty("_MainTex"));
        Assert.False(m.HasProperty("_TargetColor"));
        Assert.Equal(Color.Clear, m.GetColor("_TargetColor"));
        Assert.Equal(0f, m.GetFloat("_Missing"));
    }

    [Fact]
    public void A_tint_colour_multiplies_the_colour_drawn()
    {
        var smoke = new Material(ShaderKind.Transparent) { Color = new Color(0.5f, 0.5f, 0.5f) };
        Assert.Equal(smoke.Color, smoke.EffectiveColor);

        // Without a tint the effective colour is the plain colour. With it the channels are
        // multiplied one by one: 0.5 x 1 = 0.5 for red, green and blue, and 1 x 0.25 = 0.25 for
        // alpha.
        smoke.SetColor("_TintColor", new Color(1f, 1f, 1f, 0.25f));

        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.25f), smoke.EffectiveColor);
    }

    [Fact]
    public void A_copied_material_does_not_share_its_properties()
    {
        var original = new Material();
        original.SetVector("_StartPos", Vector4.One);
        var copy = new Material(original);

        // Both edits come after the copy was made, one to a named property and one to the texture
        // offset. Storage still shared between the two materials would show the new values in the
        // original.
        copy.SetVector("_StartPos", Vector4.Zero);
        copy.MainTextureOffset = Vector2.One;

        Assert.Equal(Vector4.One, original.GetVector("_StartPos"));
        Assert.Equal(Vector2.Zero, original.MainTextureOffset);
    }
}
