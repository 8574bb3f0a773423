/*
 * Checks that a control's state and its groups change how an image is drawn without changing the
 * image's own properties. Each test sets up a state, calls PrepareDraw, either directly or through
 * Drawn, and compares the drawn result with the stored colour or sprite.
 */
using System.Numerics;
using DrivingExam.Platform;

namespace DrivingExam.Platform.Tests.UI;

public class SelectableTests
{
    /// <summary>
    /// Runs a draw pass and returns the colour from the graphic's draw item, with tint and group
    /// alpha already applied. Single throws unless the graphic has exactly one item, so a missing
    /// or doubled image fails the test too.
    /// </summary>
    private static Color Drawn(ScreenFixture screen, Graphic graphic) =>
        screen.World.Ui.PrepareDraw().Single(i => i.Graphic == graphic).Color;

    [Fact]
    public void A_pressed_pedal_is_tinted_when_drawn_while_its_colour_reads_back_exactly_what_the_game_wrote()
    {
        using var screen = new ScreenFixture();
        var pedal = screen.Box("AccelBTn", new Vector2(300f, 300f), new Vector2(100f, 100f));
        var button = pedal.GameObject.AddComponent<Button>();
        button.Colors = ColorBlock.Default with { PressedColor = new Color(0.5f, 0.5f, 0.5f) };
        var trigger = pedal.GameObject.AddComponent<EventTrigger>();
        // The game's handlers write the image's colour on the same events that change the button's
        // state, so both effects have to combine without overwriting each other.
        trigger.AddListener(EventTriggerType.PointerDown, _ => pedal.Color = pedal.Color with { R = 0.3f });
        trigger.AddListener(EventTriggerType.PointerUp, _ => pedal.Color = pedal.Color with { R = 1f });

        screen.World.Ui.PointerDown(pedal.GameObject);

        Assert.Equal(0.3f, pedal.Color.R);
        // The drawn colour is the stored one times the tint: red 0.3 x 0.5 = 0.15, while green and
        // blue are 1 x 0.5 = 0.5.
        Assert.Equal(new Color(0.15f, 0.5f, 0.5f), Drawn(screen, pedal));
        screen.World.Ui.PointerUp();
        Assert.Equal(1f, pedal.Color.R);
        Assert.Equal(Color.White, Drawn(screen, pedal));
    }

    [Fact]
    public void Sprite_states_show_through_without_changing_the_images_own_sprite()
    {
        using var screen = new ScreenFixture();
        // The sprites share a texture, so only a comparison by reference tells them apart.
        var texture = new Texture2D(8, 8);
        var off = Sprite.Create(texture);
        var pressed = Sprite.Create(texture);
        var disabled = Sprite.Create(texture);
        var key = screen.Box("Key", new Vector2(300f, 300f), new Vector2(100f, 100f));
        key.Sprite = off;
        var button = key.GameObject.AddComponent<Button>();
        button.Transition = Transition.SpriteSwap;
        button.SpriteState = new SpriteState(null, pressed, disabled);

        screen.World.Ui.PointerDown(key.GameObject);
        // The active sprite is read after a draw pass in each of the three states; keep that
        // order.
        screen.World.Ui.PrepareDraw();
        Assert.Same(pressed, key.ActiveSprite);
        screen.World.Ui.PointerUp();
        screen.World.Ui.PrepareDraw();
        Assert.Same(off, key.ActiveSprite);

        // The group sits on the canvas, above the key, so the button is disabled through its
        // ancestor while its own Interactable is untouched.
        screen.Canvas.GameObject.AddComponent<CanvasGroup>().Interactable = false;
        screen.World.Ui.PrepareDraw();
        Assert.Same(disabled, key.ActiveSprite);
        Assert.Same(off, key.Sprite);
    }

    [Fact]
    public void A_faded_group_multiplies_its_alpha_into_everything_below_it()
    {
        using var screen = new ScreenFixture();
        var panel = screen.World.Ui.CreateElement("Panel", screen.Canvas.Transform);
        panel.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = screen.World.Ui.CreateElement("Inner", panel.Transform);
        inner.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var image = screen.Box("Image", new Vector2(300f, 300f), new Vector2(100f, 100f), inner.Transform);
        image.Color = new Color(1f, 0f, 0f, 0.8f);

        // Both groups count: 0.8 x 0.5 x 0.5 = 0.2. The image still reads back the 0.8 it was
        // given.
        Assert.Equal(0.2f, Drawn(screen, image).A, 5);
        Assert.Equal(0.8f, image.Color.A);
    }
}
