/*
 * Blends the clips of one frame in two phases. Accumulate adds weighted samples to the slots once
 * for each clip that plays, then Apply divides by the weights, writes the results and zeroes the
 * sums, so both must run each frame in that order. The first use of a clip resolves its tracks to
 * slot indexes and caches them, and those indexes tie the cached bindings to the slot lists until
 * Rebind drops both. RootDelta stands apart from the sums: it reads the root's curves at the ends
 * of a time step and returns the movement for the caller to apply.
 */
using System.Numerics;

namespace DrivingExam.Platform;

/// <summary>
/// Binds clips to the hierarchy under one animated object and writes their blended samples. Each animated thing
/// (a transform, a component member, an animator parameter) is one slot; its value before any clip touched it is
/// kept as the default that a rebind restores. Only what the playing clips animate is written.
/// </summary>
internal sealed class PoseBinder
{
    private readonly Transform root;
    private readonly string ownerLabel;
    /// <summary>
    /// The slot lists may only grow between rebinds, because bindings refer to slots by index.
    /// Removing or reordering an entry would send a clip's values to the wrong target, so dead
    /// targets keep their slots and are skipped.
    /// </summary>
    private readonly List<TransformSlot> transformSlots = new();
    private readonly List<MemberSlot> memberSlots = new();
    private readonly List<ParameterSlot> parameterSlots = new();
    /// <summary>
    /// A clip's tracks are read once. Tracks added later, or children that appear under a path that
    /// was missing, go unnoticed until Rebind empties this cache.
    /// </summary>
    private readonly Dictionary<AnimationClip, ClipBinding> bindings = new();

    public PoseBinder(Transform root, string ownerLabel)
    {
        this.root = root;
        this.ownerLabel = ownerLabel;
    }

    /// <summary>When set, the object's own position and rotation tracks become root motion instead of being written.</summary>
    public bool RootMotion { get; set; }

    /// <summary>Puts every animated value back to what it was before the first clip touched it and forgets the bindings.</summary>
    public void Rebind()
    {
        // The slots hold the defaults, so they must be restored before the lists are cleared.
        foreach (var slot in transformSlots)
        {
            slot.RestoreDefaults();
        }

        foreach (var slot in memberSlots)
        {
            slot.RestoreDefault();
        }

        transformSlots.Clear();
        memberSlots.Clear();
        // Parameter slots hold no default to put back; Animator.Rebind resets the parameters
        // itself after this call.
        parameterSlots.Clear();
        // The bindings must go together with the slots, as their indexes would point into empty
        // lists. The next Bind records fresh defaults from the values just restored.
        bindings.Clear();
    }

    /// <summary>Adds one clip's sample at a local time with a blend weight.</summary>
    public void Accumulate(AnimationClip clip, float localTime, float weight)
    {
        // A state that has just begun to fade in has weight 0. Leaving here keeps its clip out of
        // the sums, and a slot that gets nothing keeps a weight of 0 and is not written.
        if (weight <= 0f)
        {
            return;
        }

        var binding = Bind(clip);
        foreach (var group in binding.Transforms)
        {
            var slot = transformSlots[group.Slot];
            if (!slot.Target.IsAlive())
            {
                continue;
            }

            // Under root motion the root's position and rotation curves are left to RootDelta;
            // writing them here as well would move the object twice. Its scale and active tracks
            // are still written.
            var skipRootPose = RootMotion && slot.Target == root;
            group.Accumulate(slot, localTime, weight, skipRootPose);
        }

        foreach (var (slotIndex, curve) in binding.Members)
        {
            // A destroyed component is not checked here: its slot still collects the sum, and
            // MemberSlot.Apply discards it.
            memberSlots[slotIndex].Add(curve.Evaluate(localTime), weight);
        }

        foreach (var (slotIndex, curve) in binding.Parameters)
        {
            parameterSlots[slotIndex].Add(curve.Evaluate(localTime), weight);
        }
    }

    /// <summary>Writes the blended values and clears the sums for the next frame.</summary>
    public void Apply(Animator? parameters)
    {
        foreach (var slot in transformSlots)
        {
            slot.Apply();
        }

        foreach (var slot in memberSlots)
        {
            slot.Apply();
        }

        foreach (var slot in parameterSlots)
        {
            // A parameter that no clip animated this frame has weight 0 and keeps its value, and
            // its sums are already zero.
            if (slot.Weight > 0f)
            {
                // With a null animator the value is dropped but the sums are still cleared.
                // Animator.Step follows transitions before it samples, so a value written here can
                // first affect a transition on the next step.
                parameters?.SetFloatFromClip(slot.Name, slot.Sum / slot.Weight);
                slot.Clear();
            }
        }
    }

    /// <summary>The root's movement between two running times of a clip, in the root's own frame at the start.</summary>
    public (Vector3 Position, Quaternion Rotation) RootDelta(AnimationClip clip, double from, double to)
    {
        var binding = Bind(clip);
        var group = binding.Root;
        // The group is null when the clip has no transform track on the root itself.
        if (group is null || from == to)
        {
            return (Vector3.Zero, Quaternion.Identity);
        }

        var slot = transformSlots[group.Slot];
        var position = Vector3.Zero;
        var rotation = Quaternion.Identity;
        // Walking the pieces keeps a loop's wrap from reading as a jump back. Take a looping clip
        // of length 1 whose Z runs evenly from 0 to 4, stepped from 0.9 to 1.1: the pieces are 0.9
        // to 1 and 0 to 0.1, giving 0.4 + 0.4 = 0.8. Sampling the two ends alone would give 0.4 -
        // 3.6 = -3.2.
        foreach (var (a, b) in ClipTimeline.Segments(clip, from, to))
        {
            var ra = group.ClipRotation(slot, a);
            var rb = group.ClipRotation(slot, b);
            var step = group.SamplePosition(slot, b) - group.SamplePosition(slot, a);
            var inverse = Quaternion.Inverse(ra);
            // The inverse takes the step out of the clip's frame into the root's own frame at the
            // start of the piece, and the turn gathered from earlier pieces takes it on into the
            // frame at the start of the whole step. The position must therefore be added before
            // the rotation takes in this piece's turn.
            position += rotation.Rotate(inverse.Rotate(step));
            // The turn within a piece is inverse(ra) * rb. It goes on the right because it happens
            // in the frame already turned by the earlier pieces; normalizing keeps rounding errors
            // from building up.
            rotation = Quaternion.Normalize(rotation * inverse * rb);
        }

        return (position, rotation);
    }

    /// <summary>
    /// Resolves a clip's tracks to slots and caches the result. New slots record their defaults
    /// here, so binding has to come before the clip's first write; Accumulate ensures this by
    /// binding before it adds anything.
    /// </summary>
    private ClipBinding Bind(AnimationClip clip)
    {
        if (bindings.TryGetValue(clip, out var existing))
        {
            return existing;
        }

        // Keyed by slot index, so that all channels of one transform end up in one group and are
        // sampled together.
        var groups = new Dictionary<int, TransformGroup>();
        var members = new List<(int, AnimationCurve)>();
        var parameters = new List<(int, AnimationCurve)>();
        foreach (var track in clip.Tracks)
        {
            // Parameter tracks belong to the animator and not to a child, so they are taken out
            // before the path lookup.
            if (track.Channel == TrackChannel.Parameter)
            {
                parameters.Add((ParameterSlotFor(track.Parameter!), track.Curve));
                continue;
            }

            var target = root.Find(track.Path);
            // A track that finds no target is logged and left out, while the clip's other tracks
            // still bind. The binding is cached without it, so the path is not searched again
            // every frame.
            if (target is null)
            {
                root.World.Log.Once(
                    $"anim-path:{root.GetHashCode()}:{clip.Name}:{track.Path}",
                    LogLevel.Warning,
                    $"{ownerLabel} on '{root.Name}': clip '{clip.Name}' animates '{track.Path}', which is not under it");
                continue;
            }

            if (track.Channel == TrackChannel.Member)
            {
                var component = FindComponent(target.GameObject, track.Member!.ComponentType);
                if (component is null)
                {
                    root.World.Log.Once(
                        $"anim-member:{root.GetHashCode()}:{clip.Name}:{track.Path}:{track.Member.Name}",
                        LogLevel.Warning,
                        $"{ownerLabel} on '{root.Name}': clip '{clip.Name}' animates {track.Member.ComponentType.Name}.{track.Member.Name} on '{track.Path}', which has no {track.Member.ComponentType.Name}");
                    continue;
                }

                members.Add((MemberSlotFor(component, track.Member), track.Curve));
                continue;
            }

            var slot = TransformSlotFor(target);
            if (!groups.TryGetValue(slot, out var group))
            {
                group = new TransformGroup(slot);
                groups.Add(slot, group);
            }

            group.Add(track.Channel, track.Curve);
            // Marks the channel on the shared slot, so that a rebind restores what some clip
            // animates and leaves the other channels alone.
            transformSlots[slot].Mark(track.Channel);
        }

        var rootGroup = groups.Values.FirstOrDefault(g => transformSlots[g.Slot].Target == root);
        var binding = new ClipBinding(groups.Values.ToArray(), members.ToArray(), parameters.ToArray(), rootGroup);
        bindings.Add(clip, binding);
        return binding;
    }

    /// <summary>
    /// Takes the first component that is of the type or derives from it and is not destroyed, in
    /// the order of the object's list; null when there is none.
    /// </summary>
    private static Component? FindComponent(GameObject go, Type type)
    {
        foreach (var c in go.Components)
        {
            if (type.IsInstanceOfType(c) && !c.IsDestroyed)
            {
                return c;
            }
        }

        return null;
    }

    private int TransformSlotFor(Transform target)
    {
        // Clips that animate the same transform must share a slot: their samples meet in one sum,
        // and the default stays the one recorded by the first clip. A second slot made during play
        // would record an animated pose as the default.
        var index = transformSlots.FindIndex(s => s.Target == target);
        if (index < 0)
        {
            index = transformSlots.Count;
            transformSlots.Add(new TransformSlot(target));
        }

        return index;
    }

    private int MemberSlotFor(Component component, AnimatedMember member)
    {
        // Both must match, so two members of one component blend separately, as does the same
        // member on two components.
        var index = memberSlots.FindIndex(s => s.Component == component && s.Member == member);
        if (index < 0)
        {
            index = memberSlots.Count;
            memberSlots.Add(new MemberSlot(component, member));
        }

        return index;
    }

    private int ParameterSlotFor(string name)
    {
        var index = parameterSlots.FindIndex(s => s.Name == name);
        if (index < 0)
        {
            index = parameterSlots.Count;
            parameterSlots.Add(new ParameterSlot(name));
        }

        return index;
    }

    /// <summary>
    /// The slot numbers are positions in the binder's lists. Root, when set, is also one of the
    /// Transforms.
    /// </summary>
    private sealed record ClipBinding(TransformGroup[] Transforms, (int Slot, AnimationCurve Curve)[] Members, (int Slot, AnimationCurve Curve)[] Parameters, TransformGroup? Root);

    /// <summary>The curves of one clip on one transform.</summary>
    private sealed class TransformGroup
    {
        /// <summary>
        /// Indexed X, Y, Z (and W for the quaternion). A null entry is an axis the clip does not
        /// animate, which Sample or SampleRotation fills from a fallback.
        /// </summary>
        private readonly AnimationCurve?[] position = new AnimationCurve?[3];
        private readonly AnimationCurve?[] scale = new AnimationCurve?[3];
        private readonly AnimationCurve?[] euler = new AnimationCurve?[3];
        private readonly AnimationCurve?[] quaternion = new AnimationCurve?[4];
        private AnimationCurve? active;
        private bool hasPosition;
        private bool hasScale;
        private bool hasEuler;
        private bool hasQuaternion;

        public TransformGroup(int slot)
        {
            Slot = slot;
        }

        public int Slot { get; }

        public void Add(TrackChannel channel, AnimationCurve curve)
        {
            // Subtracting the first channel gives the array index (PositionY - PositionX is 1), so
            // the axes of a kind must stay consecutive in TrackChannel. A second curve for the
            // same channel replaces the first.
            switch (channel)
            {
                case >= TrackChannel.PositionX and <= TrackChannel.PositionZ:
                    position[channel - TrackChannel.PositionX] = curve;
                    hasPosition = true;
                    break;
                case >= TrackChannel.ScaleX and <= TrackChannel.ScaleZ:
                    scale[channel - TrackChannel.ScaleX] = curve;
                    hasScale = true;
                    break;
                case >= TrackChannel.EulerX and <= TrackChannel.EulerZ:
                    euler[channel - TrackChannel.EulerX] = curve;
                    hasEuler = true;
                    break;
                case >= TrackChannel.RotationX and <= TrackChannel.RotationW:
                    quaternion[channel - TrackChannel.RotationX] = curve;
                    hasQuaternion = true;
                    break;
                case TrackChannel.Active:
                    active = curve;
                    break;
            }
        }

        public void Accumulate(TransformSlot slot, float t, float weight, bool skipRootPose)
        {
            if (hasPosition && !skipRootPose)
            {
                // Axes without a curve take the live value, so a clip playing alone leaves them as
                // other code set them: an X curve at 2 on a live position of (0, 5, 7) gives (2,
                // 5, 7).
                slot.AddPosition(Sample(position, slot.Target.LocalPosition, t), weight);
            }

            if ((hasEuler || hasQuaternion) && !skipRootPose)
            {
                slot.AddRotation(SampleRotation(slot, t), weight);
            }

            if (hasScale)
            {
                slot.AddScale(Sample(scale, slot.Target.LocalScale, t), weight);
            }

            if (active is not null)
            {
                slot.AddActive(active.Evaluate(t), weight);
            }
        }

        /// <summary>The root's turn in the clip's own frame: none when the clip does not turn it.</summary>
        public Quaternion ClipRotation(TransformSlot slot, float t) => hasEuler || hasQuaternion ? SampleRotation(slot, t) : Quaternion.Identity;

        /// <summary>
        /// Missing axes come from the fixed default here, so they cancel out when RootDelta
        /// subtracts two samples and contribute no movement.
        /// </summary>
        public Vector3 SamplePosition(TransformSlot slot, float t) =>
            hasPosition ? Sample(position, slot.DefaultPosition, t) : slot.DefaultPosition;

        public Quaternion SampleRotation(TransformSlot slot, float t)
        {
            // Quaternion curves win when a clip has both kinds. Missing components come from the
            // default rotation, not from the live one.
            if (hasQuaternion)
            {
                var d = slot.DefaultRotation;
                var q = new Quaternion(
                    quaternion[0]?.Evaluate(t) ?? d.X,
                    quaternion[1]?.Evaluate(t) ?? d.Y,
                    quaternion[2]?.Evaluate(t) ?? d.Z,
                    quaternion[3]?.Evaluate(t) ?? d.W);
                // Components evaluated one by one need not form a unit quaternion, so the result
                // is normalized. One near zero length has no direction and would normalize to
                // garbage, so the default stands in for it.
                return q.LengthSquared() > 1e-12f ? Quaternion.Normalize(q) : d;
            }

            if (hasEuler)
            {
                return Quat.Euler(Sample(euler, slot.DefaultEuler, t));
            }

            return slot.DefaultRotation;
        }

        private static Vector3 Sample(AnimationCurve?[] curves, Vector3 fallback, float t) => new(
            curves[0]?.Evaluate(t) ?? fallback.X,
            curves[1]?.Evaluate(t) ?? fallback.Y,
            curves[2]?.Evaluate(t) ?? fallback.Z);
    }

    /// <summary>One animated transform: its defaults and this frame's weighted sums.</summary>
    private sealed class TransformSlot
    {
        /// <summary>
        /// Every channel has its own weight, so a clip that lacks a channel does not pull it
        /// towards zero or the default.
        /// </summary>
        private Vector3 positionSum;
        private float positionWeight;
        private Quaternion rotationSum;
        private float rotationWeight;
        private Vector3 scaleSum;
        private float scaleWeight;
        private float activeSum;
        private float activeWeight;
        private bool animatesPosition;
        private bool animatesRotation;
        private bool animatesScale;
        private bool animatesActive;

        public TransformSlot(Transform target)
        {
            Target = target;
            DefaultPosition = target.LocalPosition;
            DefaultRotation = target.LocalRotation;
            // Kept beside the quaternion to fill in Euler axes that have no curve; a restore uses
            // DefaultRotation.
            DefaultEuler = target.LocalEulerAngles;
            DefaultScale = target.LocalScale;
            DefaultActive = target.GameObject.ActiveSelf;
        }

        public Transform Target { get; }

        public Vector3 DefaultPosition { get; }

        public Quaternion DefaultRotation { get; }

        public Vector3 DefaultEuler { get; }

        public Vector3 DefaultScale { get; }

        public bool DefaultActive { get; }

        public void Mark(TrackChannel channel)
        {
            switch (channel)
            {
                case >= TrackChannel.PositionX and <= TrackChannel.PositionZ:
                    animatesPosition = true;
                    break;
                case >= TrackChannel.ScaleX and <= TrackChannel.ScaleZ:
                    animatesScale = true;
                    break;
                // This range covers both the Euler and the quaternion channels, which share one
                // animated rotation. A channel declared between them would count as rotation
                // unless a case above takes it.
                case >= TrackChannel.EulerX and <= TrackChannel.RotationW:
                    animatesRotation = true;
                    break;
                case TrackChannel.Active:
                    animatesActive = true;
                    break;
            }
        }

        public void AddPosition(Vector3 value, float weight)
        {
            positionSum += value * weight;
            positionWeight += weight;
        }

        public void AddRotation(Quaternion value, float weight)
        {
            // Keep every sample in one hemisphere so opposite signs of the same rotation do not cancel.
            if (rotationWeight > 0f && Quaternion.Dot(rotationSum, value) < 0f)
            {
                value = Quaternion.Negate(value);
            }

            rotationSum += value * weight;
            rotationWeight += weight;
        }

        public void AddScale(Vector3 value, float weight)
        {
            scaleSum += value * weight;
            scaleWeight += weight;
        }

        public void AddActive(float value, float weight)
        {
            activeSum += value * weight;
            activeWeight += weight;
        }

        public void Apply()
        {
            // The sums are cleared for a dead target too, so nothing is carried into a later
            // frame.
            if (!Target.IsAlive())
            {
                Clear();
                return;
            }

            if (positionWeight > 0f)
            {
                // Dividing by the gathered weight gives the average: x = 2 at 0.75 and x = 6 at
                // 0.25 give 3. If just the first clip animates position, 1.5 / 0.75 gives its full
                // 2 throughout the fade.
                var p = positionSum / positionWeight;
                // An unchanged pose does not call the setter; the same holds for rotation and
                // scale below.
                if (p != Target.LocalPosition)
                {
                    Target.LocalPosition = p;
                }
            }

            // Normalizing removes the weight's scale, so no division is needed. A sum shorter than
            // about 1e-6 has no usable direction, and the rotation then stays as it is.
            if (rotationWeight > 0f && rotationSum.LengthSquared() > 1e-12f)
            {
                var q = Quaternion.Normalize(rotationSum);
                if (q != Target.LocalRotation)
                {
                    Target.LocalRotation = q;
                }
            }

            if (scaleWeight > 0f)
            {
                var s = scaleSum / scaleWeight;
                if (s != Target.LocalScale)
                {
                    Target.LocalScale = s;
                }
            }

            if (activeWeight > 0f)
            {
                // On and off are blended as numbers and cut at one half. In a fade from a clip at
                // 1 to one at 0, the object goes inactive when the weights are equal, since
                // exactly 0.5 counts as off.
                Target.GameObject.SetActive(activeSum / activeWeight > 0.5f);
            }

            Clear();
        }

        public void RestoreDefaults()
        {
            if (!Target.IsAlive())
            {
                return;
            }

            // Channels that no clip animates are left alone, so a rebind does not undo what other
            // code set on them.
            if (animatesPosition)
            {
                Target.LocalPosition = DefaultPosition;
            }

            if (animatesRotation)
            {
                Target.LocalRotation = DefaultRotation;
            }

            if (animatesScale)
            {
                Target.LocalScale = DefaultScale;
            }

            if (animatesActive)
            {
                Target.GameObject.SetActive(DefaultActive);
            }
        }

        private void Clear()
        {
            positionSum = Vector3.Zero;
            positionWeight = 0f;
            rotationSum = default;
            rotationWeight = 0f;
            scaleSum = Vector3.Zero;
            scaleWeight = 0f;
            activeSum = 0f;
            activeWeight = 0f;
        }
    }

    private sealed class MemberSlot
    {
        private readonly float defaultValue;
        private float sum;
        private float weight;

        public MemberSlot(Component component, AnimatedMember member)
        {
            Component = component;
            Member = member;
            // Read when the first clip that animates this member is bound, before any clip has
            // written to it.
            defaultValue = member.Get(component);
        }

        public Component Component { get; }

        public AnimatedMember Member { get; }

        public void Add(float value, float w)
        {
            sum += value * w;
            weight += w;
        }

        public void Apply()
        {
            if (weight > 0f && !Component.IsDestroyed)
            {
                Member.Set(Component, sum / weight);
            }

            // Cleared even when nothing was written, so a destroyed component's slot does not keep
            // adding up.
            sum = 0f;
            weight = 0f;
        }

        public void RestoreDefault()
        {
            if (!Component.IsDestroyed)
            {
                Member.Set(Component, defaultValue);
            }
        }
    }

    /// <summary>
    /// Holds just the sums: PoseBinder.Apply does the averaging and hands the value to the
    /// animator, which this slot does not know.
    /// </summary>
    private sealed class ParameterSlot
    {
        public ParameterSlot(string name)
        {
            Name = name;
        }

        public string Name { get; }

        public float Sum { get; private set; }

        public float Weight { get; private set; }

        public void Add(float value, float w)
        {
            Sum += value * w;
            Weight += w;
        }

        public void Clear()
        {
            Sum = 0f;
            Weight = 0f;
        }
    }
}
