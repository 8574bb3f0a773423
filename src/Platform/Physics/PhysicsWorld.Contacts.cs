/*
 * Finds which colliders touch or overlap in a step and tells behaviours about it as enter, stay
 * and exit calls. FindCollisions reads the simulation's contacts and FindTriggers tests overlaps
 * itself; both record a pair through Touch, which stamps it with StepCount. DispatchContacts then
 * compares stamps: a current one means enter or stay, an old one means the pair has ended. Both
 * searches must therefore run before the dispatch, with StepCount unchanged in between. Each kind
 * of pair lives in a dictionary for lookup and a list for order, and the two must hold the same
 * pairs.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace DrivingExam.Platform;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Keyed by PairKey and filled together with collisionOrder: a pair added to or removed from
    /// one must be added to or removed from the other.
    /// </summary>
    private readonly Dictionary<long, ContactPair> collisionPairs = new();
    private readonly Dictionary<long, ContactPair> triggerPairs = new();
    private readonly List<ContactPair> collisionOrder = new();
    private readonly List<ContactPair> triggerOrder = new();
    /// <summary>
    /// Events are gathered here before the first call goes out, so both pair tables are up to date
    /// by the time behaviour code runs.
    /// </summary>
    private readonly List<(ContactPair Pair, ContactEvent Event)> events = new();
    /// <summary>
    /// Pairs that stopped touching wait here until their exit calls are sent, because those calls
    /// still read the colliders and owners.
    /// </summary>
    private readonly List<ContactPair> ended = new();
    /// <summary>
    /// Shared by the trigger search and the overlap and ray queries. Each user clears it first, so
    /// a result must be read to its end before the next search starts.
    /// </summary>
    private readonly List<IDynamicTreeProxy> proxyScratch = new();
    private readonly Stack<ContactPair> sparePairs = new();
    private readonly Dictionary<Type, ContactCalls> callsByType = new();

    // The contact usage bits above the four validity bits mark the contacts used in the step's last solve.
    private const int SolvedContactShift = 4;

    /// <summary>
    /// The values index TriggerCalls and CollisionCalls, so the order here must match the order of
    /// the entries in those tables.
    /// </summary>
    private enum ContactEvent
    {
        Enter,
        Stay,
        Exit,
    }

    /// <summary>Which contact calls a behaviour type overrides.</summary>
    [Flags]
    private enum ContactCalls
    {
        None = 0,
        TriggerEnter = 1,
        TriggerStay = 2,
        TriggerExit = 4,
        CollisionEnter = 8,
        CollisionStay = 16,
        CollisionExit = 32,
    }

    /// <summary>
    /// The discard arms stand for Exit. A new event added to the enum would fall into them
    /// unnoticed unless it gets arms of its own.
    /// </summary>
    private static ContactCalls CallFor(bool trigger, ContactEvent e) => (trigger, e) switch
    {
        (true, ContactEvent.Enter) => ContactCalls.TriggerEnter,
        (true, ContactEvent.Stay) => ContactCalls.TriggerStay,
        (true, _) => ContactCalls.TriggerExit,
        (false, ContactEvent.Enter) => ContactCalls.CollisionEnter,
        (false, ContactEvent.Stay) => ContactCalls.CollisionStay,
        _ => ContactCalls.CollisionExit,
    };

    /// <summary>Whether the behaviour takes the call: looked up once per type, as the contact calls run every step.</summary>
    private bool Takes(Behaviour b, ContactCalls call)
    {
        // The key is the runtime type, so a derived behaviour gets an entry of its own, with the
        // overrides that its own type info reports.
        var type = b.GetType();
        if (!callsByType.TryGetValue(type, out var calls))
        {
            var info = b.TypeInfo;
            calls = (info.Overrides(nameof(Behaviour.OnTriggerEnter)) ? ContactCalls.TriggerEnter : 0)
                | (info.Overrides(nameof(Behaviour.OnTriggerStay)) ? ContactCalls.TriggerStay : 0)
                | (info.Overrides(nameof(Behaviour.OnTriggerExit)) ? ContactCalls.TriggerExit : 0)
                | (info.Overrides(nameof(Behaviour.OnCollisionEnter)) ? ContactCalls.CollisionEnter : 0)
                | (info.Overrides(nameof(Behaviour.OnCollisionStay)) ? ContactCalls.CollisionStay : 0)
                | (info.Overrides(nameof(Behaviour.OnCollisionExit)) ? ContactCalls.CollisionExit : 0);
            callsByType.Add(type, calls);
        }

        return (calls & call) != 0;
    }

    /// <summary>
    /// The lower id goes into the upper 32 bits, so the order of the arguments does not matter: ids
    /// 7 and 3 give (3 &lt;&lt; 32) | 7 either way round. The cast to uint keeps sign bits of the
    /// low half from spilling into the high half.
    /// </summary>
    private static long PairKey(Collider a, Collider b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    /// <summary>
    /// A collider that belongs to a rigid body is simulated through that body; without one, its
    /// static body stands in. The result is null if it has neither.
    /// </summary>
    private static JRigidBody? SimulatedBodyOf(Collider c) => c.Owner?.Body ?? c.StaticBody;

    /// <summary>Collects the touching collider pairs from the simulation's contacts, with their points.</summary>
    private void FindCollisions()
    {
        var contacts = jitter.RawData.Contacts;
        for (var i = 0; i < contacts.Length; i++)
        {
            // A contact counts for the step if it is valid now or the solver worked on it in the step: a fast body that
            // continuous collision stopped short of what it hit is met in the step it was stopped, at the speed it came in.
            ref var cd = ref contacts[i];
            // Folds the solver's bits onto the validity bits. A mask of 0b0010_0001 becomes
            // 0b0011: contact 0 is valid now, and contact 1 was only solved in this step, yet both
            // count.
            var used = (cd.UsageMask | (cd.UsageMask >> SolvedContactShift)) & ContactData.MaskContactAll;
            // Skips entries with no usable contact, shapes that no collider is registered for, and
            // contacts between two shapes of one collider.
            if (used == 0 || !shapeOwners.TryGetValue(cd.Key.Key1, out var c1) || !shapeOwners.TryGetValue(cd.Key.Key2, out var c2) || c1 == c2)
            {
                continue;
            }

            // Two colliders with several shapes can have several contact entries. They all reach
            // the same pair, and Touch clears the points just once per step, so the points add up.
            var pair = Touch(collisionPairs, collisionOrder, c1, c2, isTrigger: false);
            if (pair is null)
            {
                continue;
            }

            // The simulation's normals point from body 1 into body 2; the pair's points are seen from its collider A.
            var aIsBody1 = SimulatedBodyOf(pair.A) is { } bodyA && bodyA.Handle.Equals(cd.Body1);
            // Contact positions are stored relative to the bodies, so the body positions are added
            // below to get world points.
            Vector3 p1Origin = cd.Body1.Data.Position;
            Vector3 p2Origin = cd.Body2.Data.Position;
            for (var k = 0; k < 4; k++)
            {
                if ((used & (1u << k)) == 0)
                {
                    continue;
                }

                ref var contact = ref ContactAt(ref cd, k);
                var p1 = p1Origin + (Vector3)contact.RelativePosition1;
                var p2 = p2Origin + (Vector3)contact.RelativePosition2;
                Vector3 normal = contact.Normal;
                // Negative when the surfaces overlap. With the normal (0, 1, 0), p1 at height 0.02
                // and p2 at height 0, the result is -0.02.
                var separation = Vector3.Dot(p2 - p1, normal);
                // The point reported is midway between the two surfaces. Pairs are ordered by
                // collider id and the simulation's bodies are not, so the normal is turned round
                // when A sits on body 1, to point from B towards A.
                pair.Points.Add(new ContactPoint((p1 + p2) * 0.5f, aIsBody1 ? -normal : normal, separation, pair.A, pair.B));
            }
        }
    }

    /// <summary>
    /// Returns a reference into the contact data, so nothing is copied. Any k other than 0, 1 or 2
    /// gives the last contact, so callers must keep k between 0 and 3.
    /// </summary>
    private static ref ContactData.Contact ContactAt(ref ContactData cd, int k)
    {
        if (k == 0)
        {
            return ref cd.Contact0;
        }

        if (k == 1)
        {
            return ref cd.Contact1;
        }

        if (k == 2)
        {
            return ref cd.Contact2;
        }

        return ref cd.Contact3;
    }

    /// <summary>Tests every collider of a body against the triggers it may overlap, and every trigger of a body against all colliders.</summary>
    private void FindTriggers()
    {
        // The search starts from bodies, so a trigger without a body is found when some body's
        // collider reaches it, and two colliders without bodies never form a trigger pair.
        foreach (var rb in bodies)
        {
            if (!rb.DetectCollisions)
            {
                continue;
            }

            foreach (var c in rb.Colliders)
            {
                // A wheel is tested as a ball around its centre rather than through its shapes,
                // and against triggers only. The continue at the end of this branch keeps it out
                // of the shape loop.
                if (c is WheelCollider wheel)
                {
                    var centre = wheel.WheelCentre;
                    var radius = wheel.Radius;
                    // The ball has a smallest size so that the overlap test gets a usable shape
                    // even for a radius of zero. It is round, so the identity orientation serves
                    // below.
                    var sphere = SupportPrimitives.CreateSphere(Math.Max(radius, MinimumExtent));
                    var box = new JBoundingBox(centre - new Vector3(radius), centre + new Vector3(radius));
                    QueryTriggerCandidates(c, box);
                    foreach (var proxy in proxyScratch)
                    {
                        if (TriggerCandidate(c, proxy) is { } other && other.IsTrigger && proxy is RigidBodyShape shape && shape.RigidBody is { } body
                            && NarrowPhase.Overlap(sphere, shape, JQuaternion.Identity, body.Orientation, centre, body.Position))
                        {
                            Touch(triggerPairs, triggerOrder, c, other, isTrigger: true);
                        }
                    }

                    continue;
                }

                foreach (var own in c.Shapes)
                {
                    var ownBody = own.RigidBody;
                    if (ownBody is null)
                    {
                        continue;
                    }

                    // The world box only narrows the choice; NarrowPhase.Overlap below decides on
                    // the real shapes.
                    QueryTriggerCandidates(c, own.WorldBoundingBox);
                    foreach (var proxy in proxyScratch)
                    {
                        // One of the two must be a trigger. The cheap checks come before the exact
                        // test, and AlreadyTouching saves repeating that test when another shape,
                        // or the other body's turn in the loop, has already found the pair.
                        if (TriggerCandidate(c, proxy) is { } other && (c.IsTrigger || other.IsTrigger) && proxy is RigidBodyShape shape
                            && shape.RigidBody is { } body
                            && !AlreadyTouching(c, other)
                            && NarrowPhase.Overlap(own, shape, ownBody.Orientation, body.Orientation, ownBody.Position, body.Position))
                        {
                            Touch(triggerPairs, triggerOrder, c, other, isTrigger: true);
                        }
                    }
                }
            }
        }
    }

    private void QueryTriggerCandidates(Collider c, in JBoundingBox box)
    {
        proxyScratch.Clear();
        jitter.DynamicTree.Query(proxyScratch, box);
    }

    private Collider? TriggerCandidate(Collider c, IDynamicTreeProxy proxy)
    {
        var other = OwnerOf(proxy);
        // Rules out the collider itself, colliders of the same body and bodies with detection
        // switched off. A collider without an owner passes the body check, which is how static
        // triggers are found.
        if (other is null || other == c || !other.Registered || (other.Owner is { } body && (body == c.Owner || !body.DetectCollisions)))
        {
            return null;
        }

        return LayersCollide(c.GameObject.Layer, other.GameObject.Layer) ? other : null;
    }

    /// <summary>
    /// Being in the table is not enough, since pairs from the last step stay there until
    /// CollectEvents runs; the stamp has to be from this step.
    /// </summary>
    private bool AlreadyTouching(Collider a, Collider b) =>
        triggerPairs.TryGetValue(PairKey(a, b), out var pair) && pair.Stamp == StepCount;

    /// <summary>Marks a pair as touching in this step, making it when it is new; answers it with its points cleared.</summary>
    private ContactPair? Touch(Dictionary<long, ContactPair> pairs, List<ContactPair> order, Collider c1, Collider c2, bool isTrigger)
    {
        var key = PairKey(c1, c2);
        if (!pairs.TryGetValue(key, out var pair))
        {
            // Pairs come and go as cars pass through zones: they are reused rather than made anew.
            pair = sparePairs.Count > 0 ? sparePairs.Pop() : new ContactPair();
            // A and B are put in the same order that PairKey uses, so the sides of a pair do not
            // depend on which collider was met first.
            pair.Begin(c1.Id < c2.Id ? c1 : c2, c1.Id < c2.Id ? c2 : c1, isTrigger);
            pairs.Add(key, pair);
            order.Add(pair);
        }

        // Runs on the first touch in a step; later touches in that step keep the points gathered
        // so far. Begin sets the stamp to -1, so a new pair gets in here as long as StepCount is
        // never -1.
        if (pair.Stamp != StepCount)
        {
            pair.Stamp = StepCount;
            pair.Points.Clear();
            // Owners are refreshed while the pair touches and left alone afterwards, so an exit
            // goes to the bodies last seen.
            pair.OwnerA = pair.A.Owner;
            pair.OwnerB = pair.B.Owner;
            // Velocities from before the step are used because the solver has already changed the
            // current ones. A collider without a body counts as standing still: A at (10, 0, 0)
            // against a wall gives a relative velocity of (-10, 0, 0).
            var va = pair.OwnerA?.PreStepVelocity ?? Vector3.Zero;
            var vb = pair.OwnerB?.PreStepVelocity ?? Vector3.Zero;
            pair.RelativeVelocity = vb - va;
        }

        return pair;
    }

    /// <summary>Turns this step's pairs into enter, stay and exit calls: triggers first, then collisions, each in the order the pairs began.</summary>
    private void DispatchContacts()
    {
        events.Clear();
        CollectEvents(triggerPairs, triggerOrder);
        CollectEvents(collisionPairs, collisionOrder);
        foreach (var (pair, e) in events)
        {
            if (pair.IsTrigger)
            {
                // Both sides are told, each with the other one's collider as the argument.
                SendTrigger(pair.A, pair.OwnerA, pair.B, e);
                SendTrigger(pair.B, pair.OwnerB, pair.A, e);
            }
            else
            {
                SendCollision(pair, fromA: true, e);
                SendCollision(pair, fromA: false, e);
            }
        }

        events.Clear();
        // Recycling waits until the calls are out: End clears the colliders and owners that the
        // exit events above still needed.
        foreach (var pair in ended)
        {
            pair.End();
            sparePairs.Push(pair);
        }

        ended.Clear();
    }

    private void CollectEvents(Dictionary<long, ContactPair> pairs, List<ContactPair> order)
    {
        // Closes the gaps in place and keeps the order. With P, Q and R where Q has ended, P stays
        // in slot 0, R moves to slot 1, kept ends at 2 and the last slot is cut off.
        var kept = 0;
        for (var i = 0; i < order.Count; i++)
        {
            var pair = order[i];
            if (pair.Stamp == StepCount)
            {
                events.Add((pair, pair.Entered ? ContactEvent.Stay : ContactEvent.Enter));
                pair.Entered = true;
                order[kept++] = pair;
            }
            else
            {
                // An exit is sent just for pairs that had an enter. Its points are cleared, so
                // listeners get none from the last touch.
                if (pair.Entered)
                {
                    pair.Points.Clear();
                    events.Add((pair, ContactEvent.Exit));
                }

                // The key is worked out from A and B, so this must happen before End sets them to
                // null.
                pairs.Remove(PairKey(pair.A, pair.B));
                ended.Add(pair);
            }
        }

        order.RemoveRange(kept, order.Count - kept);
    }

    /// <summary>
    /// The collider's own object hears first, then the body's object. When both are the same object
    /// the second send is skipped, or its behaviours would be called twice.
    /// </summary>
    private void SendTrigger(Collider self, Rigidbody? owner, Collider other, ContactEvent e)
    {
        SendTrigger(self.GameObject, other, e);
        if (owner is not null && owner.GameObject != self.GameObject)
        {
            SendTrigger(owner.GameObject, other, e);
        }
    }

    // One table per kind of call, indexed by the event; static lambdas, so delivering allocates nothing.
    private static readonly Action<Behaviour, Collider>[] TriggerCalls =
    [
        static (b, other) => b.OnTriggerEnter(other),
        static (b, other) => b.OnTriggerStay(other),
        static (b, other) => b.OnTriggerExit(other),
    ];

    private static readonly Action<Behaviour, Collision>[] CollisionCalls =
    [
        static (b, collision) => b.OnCollisionEnter(collision),
        static (b, collision) => b.OnCollisionStay(collision),
        static (b, collision) => b.OnCollisionExit(collision),
    ];

    private void SendTrigger(GameObject go, Collider other, ContactEvent e) =>
        Deliver(go, CallFor(trigger: true, e), TriggerCalls[(int)e], other);

    /// <summary>Hands a contact call to every woken behaviour of the object that takes it.</summary>
    private void Deliver<T>(GameObject go, ContactCalls call, Action<Behaviour, T> send, T argument)
    {
        // Checked at delivery, because an earlier call in the same dispatch may have switched the
        // object off.
        if (!go.ActiveInHierarchy)
        {
            return;
        }

        var components = go.Components;
        // The count is read again on each pass and no enumerator is held, so a call that adds or
        // removes components does not break the loop.
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour { Awoken: true, IsDestroyed: false } b || !Takes(b, call))
            {
                continue;
            }

            try
            {
                // A behaviour that throws is reported, and the rest still get their calls.
                send(b, argument);
            }
            catch (Exception ex)
            {
                world.ReportException(b, ex);
            }
        }
    }

    private void SendCollision(ContactPair pair, bool fromA, ContactEvent e)
    {
        var self = fromA ? pair.A : pair.B;
        var other = fromA ? pair.B : pair.A;
        var owner = fromA ? pair.OwnerA : pair.OwnerB;
        var call = CallFor(trigger: false, e);
        var bodyObject = owner is not null && owner.GameObject != self.GameObject ? owner.GameObject : null;
        // Asked first so that the points array and the Collision are not built when nobody listens
        // on either object.
        if (!Listens(self.GameObject, call) && (bodyObject is null || !Listens(bodyObject, call)))
        {
            return;
        }

        var points = new ContactPoint[pair.Points.Count];
        for (var i = 0; i < points.Length; i++)
        {
            var p = pair.Points[i];
            // Seen from B, the point and separation stay the same, while the normal is reversed
            // and the two colliders swap places.
            points[i] = fromA ? p : new ContactPoint(p.Point, -p.Normal, p.Separation, self, other);
        }

        // The stored velocity is B's as seen from A, so it is negated for B. One Collision
        // instance serves both the collider's object and the body's object.
        var collision = new Collision(other, fromA ? pair.RelativeVelocity : -pair.RelativeVelocity, points);
        SendCollision(self.GameObject, call, collision, e);
        if (bodyObject is not null)
        {
            SendCollision(bodyObject, call, collision, e);
        }
    }

    /// <summary>
    /// Uses the same conditions as Deliver. If they drift apart, SendCollision could drop calls
    /// that Deliver would have made.
    /// </summary>
    private bool Listens(GameObject go, ContactCalls call)
    {
        if (!go.ActiveInHierarchy)
        {
            return false;
        }

        foreach (var c in go.Components)
        {
            if (c is Behaviour { Awoken: true, IsDestroyed: false } b && Takes(b, call))
            {
                return true;
            }
        }

        return false;
    }

    private void SendCollision(GameObject go, ContactCalls call, Collision collision, ContactEvent e) =>
        Deliver(go, call, CollisionCalls[(int)e], collision);

    /// <summary>Two colliders that touch or overlap, as the contact calls see them; A has the lower number.</summary>
    private sealed class ContactPair
    {
        public Collider A { get; private set; } = null!;

        public Collider B { get; private set; } = null!;

        public bool IsTrigger { get; private set; }

        /// <summary>
        /// The StepCount of the last step in which the pair touched.
        /// </summary>
        public int Stamp { get; set; } = -1;

        /// <summary>
        /// Set once the enter event is queued; it tells enter from stay and decides whether an exit
        /// is due.
        /// </summary>
        public bool Entered { get; set; }

        /// <summary>The bodies the colliders belonged to when last seen, so an exit still reaches a body after a collider left it.</summary>
        public Rigidbody? OwnerA { get; set; }

        public Rigidbody? OwnerB { get; set; }

        public Vector3 RelativeVelocity { get; set; }

        /// <summary>Contact points seen from A: normals point from B towards A.</summary>
        public List<ContactPoint> Points { get; } = new();

        /// <summary>
        /// Resets what a reused pair could carry over. Owners, velocity and points are left to the
        /// first Touch, which the stamp of -1 forces to fill them in.
        /// </summary>
        public void Begin(Collider a, Collider b, bool isTrigger)
        {
            A = a;
            B = b;
            IsTrigger = isTrigger;
            Stamp = -1;
            Entered = false;
        }

        /// <summary>Lets go of the colliders and bodies, so a spare pair keeps nothing alive.</summary>
        public void End()
        {
            A = null!;
            B = null!;
            OwnerA = null;
            OwnerB = null;
            Points.Clear();
        }
    }
}
