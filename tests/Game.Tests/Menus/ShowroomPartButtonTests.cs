/*
 * Drives the showroom's part buttons through real UI taps and checks the effect on the car being
 * shown. Each test opens the hub on a given car with ShowroomHub.Open and must call
 * ShowroomHub.Enter before it looks for a button. Button then resolves the object to tap, and
 * States reads the open flags back from the car's own components, so the tap and its result are
 * checked at opposite ends.
 */
using DrivingExam.Game.Car.Parts;
using DrivingExam.Game.Menus;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Menus;

/// <summary>The showroom's part buttons, played headless: each slot's buttons work the parts of the car on the turntable.</summary>
public sealed class ShowroomPartButtonTests
{
    /// <summary>
    /// Takes a root name or "root/child". With "BtnTesla/TeslaNeonBtn" it finds BtnTesla in the
    /// world, then the child under it; a third segment would be ignored.
    /// </summary>
    private static GameObject Button(World world, string path)
    {
        var parts = path.Split('/');
        var found = world.Find(parts[0])!;
        return parts.Length == 1 ? found : found.Transform.Find(parts[1])!.GameObject;
    }

    /// <summary>
    /// Matches components by class name and returns the flags in the order of members. Single makes
    /// a missing or doubled part throw instead of passing unnoticed.
    /// </summary>
    private static int[] States(World world, int car, string[] members) =>
    [
        .. members.Select(kind => world.FindObjectOfType<DemoManager>()!.sportsCars[car]!.GetComponentsInChildren<Behaviour>()
            .Single(b => b.GetType().Name == kind) switch
            {
                PartToggle p => p.DoorChk,
                NeonToggle n => n.DoorChk,
                var other => throw new InvalidOperationException($"{other.GetType().Name} keeps no open flag"),
            }),
    ];

    [Theory]
    [InlineData(CarNumber.Bugatti, "SpoilerBtn", new[] { "BugattiSpoiler" })]
    [InlineData(CarNumber.LamborAven, "OpenDoorBtnAven", new[] { "AvenDoorL", "AvenDoorR" })]
    [InlineData(CarNumber.Ferrari, "OpenDoorBtn", new[] { "FerrariDoorL", "FerrariDoorR" })]
    [InlineData(CarNumber.VenenoRs, "OpenDoorBtnVeneno_Roadster", new[] { "VenenoDoorL", "VenenoDoorR" })]
    [InlineData(CarNumber.G70, "OpenTrunkBtnG70", new[] { "G70TrunkF" })]
    [InlineData(CarNumber.Mclaren, "BtnMclaren/MclarenDoorBtn", new[] { "MclarenDoor" })]
    [InlineData(CarNumber.Tesla, "BtnTesla/TeslaNeonBtn", new[] { "TeslaNeon_First" })]
    [InlineData(CarNumber.Mustang, "OpenTrunkBtnMustang", new[] { "MustangTrunk" })]
    public void A_part_button_opens_the_shown_cars_parts_lights_up_and_closes_them_again(int car, string button, string[] members)
    {
        using var world = ShowroomHub.Open(car);
        ShowroomHub.Enter(world);
        var target = Button(world, button);
        // Fetched once and read after both taps, because the button changes the sprite on this
        // same image.
        var image = target.GetComponent<Image>()!;

        Assert.True(world.Ui.Click(target), $"{button} took no tap");
        Assert.All(States(world, car, members), state => Assert.Equal(1, state));
        Assert.Equal("ShowroomPartOn", image.Sprite!.Texture.Name);

        // Past the longest lock-out of these parts, 5 s.
        world.RunSeconds(5.5f);
        // The result is asserted here too, since a tap refused by a part still locked out would
        // leave the flags at 1.
        Assert.True(world.Ui.Click(target));
        Assert.All(States(world, car, members), state => Assert.Equal(0, state));
        Assert.Equal("ShowroomPartOff", image.Sprite!.Texture.Name);
    }

    [Theory]
    [InlineData(CarNumber.Camaro, "BtnCamaro", new[] { "DOOR", "WINDOW", "ROOF" })]
    [InlineData(CarNumber.Mclaren, "BtnMclaren", new[] { "DOOR", "WINDOW", "ROOF", "TRUNK", "WING", "ENGINE" })]
    [InlineData(CarNumber.Sian, "BtnSian", new[] { "DOOR", "WINDOW", "ROOF", "TRUNK", "WING" })]
    [InlineData(CarNumber.Tesla, "BtnTesla", new[] { "DOOR", "WINDOW", "ROOF", "TRUNK", "WING", "NEON" })]
    public void A_cars_group_offers_its_parts_top_down(int car, string group, string[] captions)
    {
        using var world = ShowroomHub.Open(car, language: 1);
        ShowroomHub.Enter(world);
        var shown = world.Find(group)!.GetComponentsInChildren<Button>().Select(b => b.GetComponentInChildren<Text>()!.Value).ToArray();
        // Compares order as well as content, so moving a button within its group fails the test.
        Assert.Equal(captions, shown);
    }

    [Fact]
    public void Browsing_on_leaves_the_last_cars_buttons_behind()
    {
        using var world = ShowroomHub.Open(CarNumber.G70);
        ShowroomHub.Enter(world);
        // Proves the name exists while the G70 is shown; without it, the null checks below could
        // pass on a misspelt name.
        Assert.NotNull(world.Find("OpenDoorBtnG70"));
        ShowroomHub.Tap(world, "NextCar");
        Assert.Null(world.Find("OpenDoorBtnG70"));
        Assert.Null(world.Find("OpenTrunkBtnG70"));
        Assert.NotNull(world.Find("BtnCamaro"));
    }
}
