/*
 * Places gift boxes that carry unlock components along two straight rows, one varying in x and the
 * other in z. BuildPickups walks two tables of factories, has Pickup make a trigger box with a
 * visible gift inside, and passes that object to the factory, which attaches the concrete
 * component. The boxes share one mesh, one material per row and one parent object.
 */
using System.Numerics;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Menus;
using DrivingExam.Platform;

namespace DrivingExam.Game.Scenes;

public static partial class CarDriveJuhangScene
{
    /// <summary>The ring's outer lanes, clear of the traffic's loops: car gifts along the north side, hover gifts along the east.</summary>
    private const float PickupLane = RingDistance + LaneWidth;

    /// <summary>
    /// A factory per type lets one loop attach different components through their shared base.
    /// Table order sets position along the row, so inserting an entry moves those after it.
    /// </summary>
    private static readonly Func<GameObject, CarPickup>[] CarPickups =
    [
        g => g.AddComponent<CarGift>(), g => g.AddComponent<CarGift_All>(), g => g.AddComponent<CarGift_Aven>(),
        g => g.AddComponent<CarGift_Bike>(), g => g.AddComponent<CarGift_Bolide>(), g => g.AddComponent<CarGift_Camaro>(),
        g => g.AddComponent<CarGift_G70>(), g => g.AddComponent<CarGift_Lykan>(), g => g.AddComponent<CarGift_Mclaren>(),
        g => g.AddComponent<CarGift_Tesla>(), g => g.AddComponent<CarGift_Veneno>(), g => g.AddComponent<CarGift_VenenoRs>(),
    ];

    private static readonly Func<GameObject, HoverPickup>[] HoverPickups =
    [
        g => g.AddComponent<CarGift_SianHover>(), g => g.AddComponent<CarGift_MclarenHover>(), g => g.AddComponent<CarGift_G70Hover>(),
        g => g.AddComponent<CarGift_VenenoHover>(), g => g.AddComponent<CarGift_LykanHover>(), g => g.AddComponent<CarGift_BolideHover>(),
        g => g.AddComponent<CarGift_TeslaHover>(),
    ];

    /// <summary>The unlock pickups under one parent, there only in free driving; each hover gift shows its car's hover button.</summary>
    private static void BuildPickups(World world, GearSwich cockpit)
    {
        var parent = world.CreateObject("Pickups");
        parent.AddComponent<UnlockPickups>();
        var box = Primitives.Box();
        var carGift = new Material(ShaderKind.Emissive, "CarGiftBox") { Color = new(0.95f, 0.25f, 0.3f) };
        var hoverGift = new Material(ShaderKind.Emissive, "HoverGiftBox") { Color = new(0.25f, 0.75f, 0.95f) };
        for (var i = 0; i < CarPickups.Length; i++)
        {
            // Twelve entries run from x -220 to 220 in steps of 40; a thirteenth would land at
            // 260.
            var pickup = CarPickups[i](Pickup(world, parent.Transform, new(-220f + i * 40f, 0f, PickupLane), box, carGift));
            pickup.GameObject.Name = pickup.GetType().Name;
        }

        for (var i = 0; i < HoverPickups.Length; i++)
        {
            // Seven entries run from z -150 to 150 in steps of 50.
            var pickup = HoverPickups[i](Pickup(world, parent.Transform, new(PickupLane, 0f, -150f + i * 50f), box, hoverGift));
            pickup.GameObject.Name = pickup.GetType().Name;
            // The button is looked up through the component's own Row, so the component must be
            // attached first.
            pickup.HoverButton = pickup.Row.Button(cockpit);
        }
    }

    /// <summary>A glowing gift box in a trigger volume, for a pickup component to be added to.</summary>
    private static GameObject Pickup(World world, Transform parent, Vector3 at, Mesh box, Material material)
    {
        var go = world.CreateObject("Pickup", parent);
        // Raising the centre by 1.2, half the trigger's 2.4 height, puts its bottom at the given
        // point.
        go.Transform.Position = at + new Vector3(0f, 1.2f, 0f);
        var trigger = go.AddComponent<BoxCollider>();
        trigger.Size = new Vector3(3f, 2.4f, 3f);
        trigger.IsTrigger = true;
        var gift = ShapeKit.MeshObject(world, "Gift", go.Transform, box, material);
        gift.Transform.LocalScale = new Vector3(1.2f, 1.2f, 1.2f);
        return go;
    }
}
