/*
 * Tests the labels that float over parts of a car in its exploded view. The Labels fixture builds
 * a camera, named targets 10 m away, a canvas and a board, and the engine object passes the
 * targets on so that the board makes one label per target. Tests show and hide labels by raising
 * the world's BillBoardEvent, then run time and read opacity, position and active state. While
 * shown, a label is placed from its target's screen point every frame; once hiding starts it stays
 * where it was. A hidden label is inactive, transparent and has its inner part raised by 60.
 */
using System.Numerics;
using DrivingExam.Game.Menus;
using DrivingExam.Game.Menus.EventCenter;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Menus.Showroom;

/// <summary>The part labels: named by their targets, shown and hidden with the exploded view, kept on their targets on the screen.</summary>
public sealed class BillBoardTests
{
    private sealed class Labels
    {
        public Labels(params string[] targetNames)
        {
            // The fixed seed makes the world's random numbers repeat from one run to the next.
            World = World.CreateHeadless(new WorldOptions { ThrowOnComponentException = true, Seed = 5 });
            // A recipe and not an object: the board builds a new label from it for each target.
            var template = new Template("Label", w =>
            {
                var label = w.CreateObject("Label");
                // Anchors and pivot at zero make AnchoredPosition count from the lower left corner
                // of the board, which is how the tests read positions.
                var rect = label.AddComponent<RectTransform>();
                (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (Vector2.Zero, Vector2.Zero, Vector2.Zero);
                var item = label.AddComponent<BillBoardItem>();
                item.canvasGroup = label.AddComponent<CanvasGroup>();
                // The text sits in an inner element so that this can be raised and lowered while
                // the label itself stays on its target.
                var inner = w.Ui.CreateElement("Inner", label.Transform);
                item.uiText = w.Ui.CreateElement("Text", inner.Transform).GameObject.AddComponent<Text>();
                return label;
            });
            World.BuildDeferred(() =>
            {
                var camera = World.CreateObject("Camera2").AddComponent<Camera>();
                Camera = camera.Transform;
                var global = World.CreateObject("Services").AddComponent<Global>();
                (global.mainCamera, global.mainCameraTransform) = (camera, camera.Transform);

                // Targets along the camera's view, 10 m ahead.
                Targets = [.. targetNames.Select((n, i) => Target(n, new(i, 0f, 10f)))];
                var canvas = World.Ui.CreateCanvas("BillboardCanvas");
                // Anchors from zero to one with no extra size stretch the board over the whole
                // canvas, so positions on the board are canvas positions.
                var board = World.Ui.CreateElement("BillBoard", canvas.Transform);
                (board.AnchorMin, board.AnchorMax, board.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);
                Board = board.GameObject.AddComponent<BillBoard>();
                Board.itemObject = template;
                World.CreateObject("BillBoardEngine").AddComponent<BillBoardEngine>().billBoardTfs = Targets;
            });
            // The labels exist only after this frame, so tests can read them as soon as the
            // fixture is built.
            World.RunFrames(1);
        }

        public World World { get; }

        public Transform Camera { get; private set; } = null!;

        public Transform[] Targets { get; private set; } = [];

        public BillBoard Board { get; private set; } = null!;

        /// <summary>
        /// Labels come in the order of their targets, so index i is the label of target i.
        /// </summary>
        public BillBoardItem Item(int i) => Board.billBoardItems[i];

        public Vector2 At(int i) => Item(i).GetComponent<RectTransform>()!.AnchoredPosition;

        public float Alpha(int i) => Item(i).canvasGroup!.Alpha;

        public bool Shown(int i) => Item(i).GameObject.ActiveSelf;

        /// <summary>
        /// Goes through the event and not through the board, so the subscription is tested as well.
        /// </summary>
        public void Show(bool show) => BillBoardEvent.Of(World).RaiseShowBillBoard(show);

        public Transform Target(string name, Vector3 at)
        {
            var target = World.CreateObject(name).Transform;
            target.Position = at;
            return target;
        }
    }

    [Fact]
    public void Each_label_reads_its_target_name_without_every_marker_word()
    {
        var labels = new Labels("Billboard_Engine", "Billboard_Front wheel", "Billboard_Billboard_Seats", "Lights");
        using var _ = labels.World;
        Assert.Equal(4, labels.Board.count);
        // The marker is removed wherever it occurs, so "Billboard_Billboard_Seats" gives "Seats",
        // and a name without it, such as "Lights", stays whole.
        Assert.Equal(["Engine", "Front wheel", "Seats", "Lights"], labels.Board.billBoardItems.Select(i => i.uiText!.Value));
        Assert.All(labels.Board.billBoardItems, i => Assert.Same(labels.Board.Transform, i.Transform.Parent));
        Assert.All(labels.Board.billBoardItems, i => Assert.Equal(Vector3.One, i.Transform.LocalScale));

        // Made hidden, faded out, the inner part raised.
        Assert.All(Enumerable.Range(0, 4), i => Assert.False(labels.Shown(i)));
        Assert.All(Enumerable.Range(0, 4), i => Assert.Equal(0f, labels.Alpha(i)));
        Assert.Equal(60f, labels.Item(0).rearrangeTransform!.LocalPosition.Y);
    }

    [Fact]
    public void A_label_fades_in_onto_its_target_follows_it_and_fades_out_where_it_last_was()
    {
        var labels = new Labels("Billboard_Engine");
        using var _ = labels.World;
        labels.Show(true);
        Assert.True(labels.Shown(0));
        // 0.25 s is enough for the delay and the fade together, so the label is fully opaque and
        // its inner part is down at 0.
        labels.World.RunSeconds(0.25f);
        Assert.Equal(1f, labels.Alpha(0));
        Assert.Equal(0f, labels.Item(0).rearrangeTransform!.LocalPosition.Y);

        // Straight ahead: the centre of a 1280 x 720 screen, (640, 360) pixels, is (960, 540) on the 1920-wide canvas.
        Assert.Equal(new Vector2(960f, 540f), labels.At(0));
        // 10 m ahead and 2 m to the camera's right, so the label has to move right of the centre
        // at 960.
        labels.Targets[0].Position = labels.Camera.Position + new Vector3(0f, 0f, 10f) + (labels.Camera.Right * 2f);
        labels.World.RunFrames(1);
        var followed = labels.At(0);
        Assert.True(followed.X > 960f);

        labels.Show(false);
        // Moved after hiding has begun: the label fades out at its last place and does not jump to
        // the new one.
        labels.Targets[0].Position = new Vector3(-3f, 0f, 10f);
        labels.World.RunSeconds(0.25f);
        Assert.Equal(followed, labels.At(0));
        Assert.False(labels.Shown(0));
        Assert.Equal(60f, labels.Item(0).rearrangeTransform!.LocalPosition.Y);
    }

    [Fact]
    public void A_screen_point_is_measured_in_1920_canvas_units_across_the_width_both_ways()
    {
        var labels = new Labels("Billboard_Engine");
        using var _ = labels.World;
        labels.Show(true);
        labels.World.RunFrames(1);
        // The board places shown labels itself, so it is switched off to keep it from overwriting
        // the positions set by hand.
        labels.Board.Enabled = false;
        labels.Item(0).SetPosition(new Vector3(640f, 360f, 5f));
        Assert.Equal(new Vector2(960f, 540f), labels.At(0));
        // The factor is 1920 / 1280 = 1.5 for both axes: 1280 becomes 1920 and 720 becomes 1080.
        labels.Item(0).SetPosition(new Vector3(1280f, 720f, 5f));
        Assert.Equal(new Vector2(1920f, 1080f), labels.At(0));
    }

    [Fact]
    public void A_label_shown_and_hidden_within_its_delay_runs_both_fades_and_ends_hidden()
    {
        var labels = new Labels("Billboard_Engine", "Billboard_Seats");
        using var _ = labels.World;
        // Counted first, so that tweens running for other reasons do not disturb the comparison.
        var before = labels.World.Tweens.ActiveCount;
        labels.Show(true);
        labels.Show(false);
        // Two labels, two calls and two tweens for each call make 8: hiding does not cancel the
        // fade-in that is still waiting.
        Assert.Equal(before + 8, labels.World.Tweens.ActiveCount);
        labels.World.RunSeconds(0.3f);
        Assert.Equal(before, labels.World.Tweens.ActiveCount);
        // Both fades have ended by now, and the later hide decides the final state.
        Assert.False(labels.Shown(0));
        Assert.False(labels.Shown(1));
    }

    [Fact]
    public void A_label_whose_target_is_behind_the_camera_hides_until_the_target_is_in_front_again()
    {
        var labels = new Labels("Billboard_Engine", "Billboard_Brakes");
        using var _ = labels.World;
        labels.Show(true);
        labels.World.RunSeconds(0.25f);
        var inFront = labels.At(0);

        // A point behind the camera has no usable place on the screen, so the label is hidden at
        // its last position while the other label stays visible.
        labels.Targets[0].Position = new Vector3(0f, 0f, -10f);
        labels.World.RunFrames(1);
        Assert.False(labels.Shown(0));
        Assert.Equal(inFront, labels.At(0));
        Assert.True(labels.Shown(1));

        labels.Targets[0].Position = new Vector3(0f, 0f, 10f);
        // No second Show is needed: the board still counts as showing, so the label returns within
        // one frame.
        labels.World.RunFrames(1);
        Assert.True(labels.Shown(0));
        Assert.Equal(new Vector2(960f, 540f), labels.At(0));
    }

    [Fact]
    public void A_second_set_of_targets_makes_new_labels_and_leaves_the_first_set_where_it_is()
    {
        var labels = new Labels("Billboard_Engine");
        using var _ = labels.World;
        var first = labels.Item(0);
        var wheel = labels.Target("Billboard_Rear wheel", new(1f, 0f, 10f));
        // The same event the engine raises for its own targets, here raised a second time with a
        // new set.
        BillBoardEvent.Of(labels.World).RaiseSetBillBoardTarget([wheel]);
        labels.World.RunFrames(1);

        labels.Show(true);
        labels.World.RunSeconds(0.25f);
        // Index 0 now means the new label, which is why the first one was kept in a variable
        // above.
        Assert.Equal("Rear wheel", labels.Item(0).uiText!.Value);
        Assert.True(labels.Shown(0));
        Assert.False(first.GameObject.ActiveSelf);
        Assert.Same(labels.Board.Transform, first.Transform.Parent);
        // The old label was never shown, so it was never placed and still lies at zero. It stays a
        // child of the board but no longer reacts to Show.
        Assert.Equal(Vector2.Zero, first.GetComponent<RectTransform>()!.AnchoredPosition);
    }

    [Fact]
    public void No_targets_make_no_labels_and_showing_only_sets_the_flag()
    {
        // With no names the target array is empty, and neither set-up nor showing may fail on it.
        var labels = new Labels();
        using var _ = labels.World;
        labels.Show(true);
        labels.World.RunFrames(2);
        Assert.Empty(labels.Board.billBoardItems);
        Assert.True(labels.Board.showBillBoard);
    }
}
