/*
 * Tracks networked views by id, creates and destroys the objects that carry them, and exchanges
 * their state. Instantiate and MakeRemote both go through Build, which numbers the views before
 * the object wakes; the first number then identifies the whole object when it is destroyed. An id
 * is the owner's actor number times the block size plus a number within the block, and block 0
 * belongs to the current master. SendStates packs changed views that are this player's into
 * unreliable datagrams, and ReceiveStates applies them to the others' views, using sequence
 * numbers to discard late ones.
 */
using System.Numerics;
using DrivingExam.RoomProtocol;

namespace DrivingExam.Platform;

// Networked objects: view ids, owners, instantiation and destruction, and the state their views send.
public partial class NetworkClient
{
    private readonly Dictionary<int, NetworkView> views = new();
    /// <summary>
    /// Keyed by the id of the object's first view, the same id that a destroy message carries.
    /// </summary>
    private readonly Dictionary<int, GameObject> networkObjects = new();
    private readonly FrameWriter stateWriter = new(Limits.MaxStateDatagramBytes);
    /// <summary>
    /// Takes one view's state first, because its size decides whether it still fits the current
    /// datagram.
    /// </summary>
    private readonly FrameWriter entryWriter = new(Limits.MaxStateBytes);
    private int lastSceneView;
    private int lastOwnView;
    private double nextStateSend;

    /// <summary>State entries from the owner that arrived after a newer one and were dropped.</summary>
    public int StaleStates { get; private set; }

    public virtual NetPlayer? OwnerOf(NetworkView view)
    {
        if (!InRoom)
        {
            return LocalPlayer;
        }

        var block = Checks.OwnerBlock(view.ViewId);
        // Scene views follow the master, so their owner changes when the master does.
        return block == 0 ? MasterClient : players.FirstOrDefault(p => p.ActorNumber == block);
    }

    public NetworkView? FindView(int viewId) => views.GetValueOrDefault(viewId);

    public int AllocateViewId() => ++lastSceneView;

    public GameObject? Instantiate(string templateName, Vector3 position, Quaternion rotation)
    {
        if (world is null || !InRoom)
        {
            world?.Log.Warning($"Network: '{templateName}' is not created outside a room");
            return null;
        }

        int[]? ids = null;
        var go = Build(templateName, position, rotation, found =>
        {
            ids = found.Select(_ => NextOwnViewId()).ToArray();
            for (var i = 0; i < found.Length; i++)
            {
                found[i].ViewId = ids[i];
            }

            return true;
        });
        // The ids stay null when Build fails before numbering. Returning here means nothing is
        // sent for an object that does not exist locally.
        if (go is null || ids is null)
        {
            return null;
        }

        networkObjects[ids[0]] = go;
        Send(new Instantiate(templateName, ids, position, rotation));
        return go;
    }

    public void Destroy(GameObject target)
    {
        // A target that is not found yields the default key 0, which NextOwnViewId never hands
        // out.
        var root = networkObjects.FirstOrDefault(kv => kv.Value == target).Key;
        if (root == 0 || FindView(root) is not { IsMine: true })
        {
            world?.Log.Warning($"Network: '{target.Name}' is not a networked object of this player's");
            return;
        }

        networkObjects.Remove(root);
        world!.Destroy(target);
        Send(new Destroy(root));
    }

    internal void Register(NetworkView view)
    {
        // Registering the same view again is accepted quietly; a different view with a taken id is
        // only warned about, and the first keeps the id.
        if (!views.TryAdd(view.ViewId, view) && views[view.ViewId] != view)
        {
            world?.Log.Warning($"Network: view {view.ViewId} of '{view.GameObject.Name}' is already in use");
        }
    }

    internal void Unregister(NetworkView view)
    {
        // Checks identity as well as id, so removing a duplicate does not unregister the view that
        // holds the id.
        if (views.TryGetValue(view.ViewId, out var known) && known == view)
        {
            views.Remove(view.ViewId);
        }
    }

    private void MakeRemote(Instantiated made)
    {
        var go = Build(made.Template, made.Position, made.Rotation, found =>
        {
            // Ids are paired with views by position, so the template must have as many views here
            // as on the sender's device.
            if (found.Length != made.ViewIds.Length)
            {
                return false;
            }

            for (var i = 0; i < found.Length; i++)
            {
                found[i].ViewId = made.ViewIds[i];
            }

            return true;
        });

        if (go is not null)
        {
            networkObjects[made.ViewIds[0]] = go;
        }
    }

    /// <summary>Creates the template with its views numbered before anything of it wakes.</summary>
    private GameObject? Build(string templateName, Vector3 position, Quaternion rotation, Func<NetworkView[], bool> number)
    {
        var template = world!.Templates.Get(templateName);
        if (template is null)
        {
            Dropped($"an object of the unknown template '{templateName}'");
            return null;
        }

        GameObject? go = null;
        var numbered = false;
        // The code below reads go and numbered, so it relies on the callback having run when
        // BuildDeferred returns.
        world.BuildDeferred(() =>
        {
            go = world.Instantiate(template, position, rotation);
            var found = go.GetComponentsInChildren<NetworkView>(includeInactive: true);
            numbered = found.Length is > 0 and <= Limits.MaxViewsPerObject && number(found);
            if (!numbered)
            {
                world.DestroyImmediate(go);
            }
        });

        if (!numbered)
        {
            Dropped($"'{templateName}': its network views do not match the message");
            return null;
        }

        return go;
    }

    private int NextOwnViewId()
    {
        var actor = LocalPlayer.ActorNumber;
        for (var tries = 0; tries < Limits.ViewsPerActor; tries++)
        {
            // Cycles through 1 to ViewsPerActor - 1 and skips 0. With a block of 100, 98 leads to
            // 99 and 99 leads back to 1, so actor 3 gets 301 to 399. A freed number is reused only
            // after the cycle comes round.
            lastOwnView = lastOwnView % (Limits.ViewsPerActor - 1) + 1;
            var id = actor * Limits.ViewsPerActor + lastOwnView;
            if (!views.ContainsKey(id))
            {
                return id;
            }
        }

        throw new InvalidOperationException($"All {Limits.ViewsPerActor - 1} view ids of actor {actor} are in use");
    }

    private void DestroyRemote(int viewId)
    {
        if (networkObjects.Remove(viewId, out var go))
        {
            world?.Destroy(go);
        }
    }

    private void DestroyNetworkObjects()
    {
        foreach (var go in networkObjects.Values)
        {
            world?.Destroy(go);
        }

        networkObjects.Clear();
        lastOwnView = 0;
    }

    private void SendStates(double now)
    {
        if (now < nextStateSend)
        {
            return;
        }

        // The slower rate decides. Adding to the due time keeps the pace when a call is late, and
        // the lower bound of now prevents a burst after a pause: at 10 a second, due at 5.00 and
        // called at 5.03, the next is 5.10; called at 7.00 instead, it is 7.00.
        nextStateSend = Math.Max(nextStateSend + 1.0 / Math.Min(sendRate, serializationRate), now);
        StateFrame.Begin(stateWriter, MessageKind.State);
        var count = 0;
        foreach (var view in views.Values)
        {
            if (view.Synchronization == ViewSynchronization.Off || view.Observed.Count == 0 || !view.IsActiveAndEnabled || !view.IsMine || !AnyChanged(view))
            {
                continue;
            }

            entryWriter.Clear();
            // One changed part sends them all, since ReceiveStates reads the parts back in the
            // same order with nothing to mark which is which.
            foreach (var part in view.Observed)
            {
                part.WriteState(entryWriter);
            }

            if (entryWriter.Length > Limits.MaxStateBytes)
            {
                world?.Log.Once($"state size {view.ViewId}", LogLevel.Error, $"Network: the state of '{view.GameObject.Name}' is over {Limits.MaxStateBytes} bytes and is not sent");
                continue;
            }

            if (count == Limits.MaxStatesPerFrame || stateWriter.Length + StateFrame.EntrySize(entryWriter.Length) > Limits.MaxStateDatagramBytes)
            {
                FlushStates(count);
                StateFrame.Begin(stateWriter, MessageKind.State);
                count = 0;
            }

            view.SentSequence++;
            StateFrame.Add(stateWriter, view.ViewId, view.SentSequence, entryWriter.Written);
            count++;
        }

        if (count > 0)
        {
            FlushStates(count);
        }
    }

    private static bool AnyChanged(NetworkView view)
    {
        foreach (var part in view.Observed)
        {
            // A disabled part does not trigger a send, but its state is still written when another
            // part does.
            if (part is Behaviour { IsActiveAndEnabled: true } && part.StateChanged)
            {
                return true;
            }
        }

        return false;
    }

    private void FlushStates(int count)
    {
        StateFrame.End(stateWriter, count);
        SendFrame(stateWriter.Written, reliable: false);
    }

    private void ReceiveStates(ReadOnlySpan<byte> frame)
    {
        if (!InRoom || !StateFrame.Validate(frame, out _))
        {
            return;
        }

        foreach (var entry in StateFrame.Entries(frame))
        {
            if (FindView(entry.ViewId) is not { } view || view.IsMine)
            {
                continue;
            }

            // Datagrams can arrive late or twice, and applying an older state would move the view
            // backwards.
            if (entry.Sequence <= view.LastSequence)
            {
                StaleStates++;
                continue;
            }

            view.LastSequence = entry.Sequence;
            var reader = new FrameReader(entry.Data);
            foreach (var part in view.Observed)
            {
                // After a refusal the reader's position cannot be relied on for the next part, so
                // the rest is skipped; parts already read keep their new state.
                if (!part.ReadState(ref reader))
                {
                    break;
                }
            }
        }
    }
}
