/*
 * Checks which contact callbacks arrive, and in what order, as colliders start, keep and stop
 * overlapping. Each test builds its own PhysicsScene, attaches ContactRecorder components,
 * advances with Step and compares the recorded strings, so no state passes between tests. Moves
 * and switches made between steps show up in the callbacks of the next Step, which makes the
 * number and position of the Step calls part of what is expected. Some tests act from inside a
 * callback through the recorder's OnTriggerEnter delegate, to change the scene while contacts are
 * being delivered.
 */
using Microsoft.Xna.Framework;
using Skyvane.Engine.Logging;
using Skyvane.Engine.Physics2D;
using Skyvane.Engine.Scene;

namespace Skyvane.Tests.Engine.Physics2D;

public class ContactSequenceTests
{
    // A (with a body) slides in along x from the left onto B (static, at the origin), stays two frames, then leaves.
    [Theory]
    [InlineData("circle", "circle")]
    [InlineData("circle", "box")]
    [InlineData("box", "circle")]
    [InlineData("box", "box")]
    public void Trigger_EnterStayExit_ReachesBothSidesInOrder(string shapeA, string shapeB)
    {
        using var scene = new PhysicsScene();
        var a = scene.Shape(shapeA, "A", new Vector2(-3f, 0f), body: true, trigger: true);
        var b = scene.Shape(shapeB, "B", Vector2.Zero);
        var ra = a.AddComponent<ContactRecorder>();
        var rb = b.AddComponent<ContactRecorder>();

        // At x = -3 the shapes are far apart, so this step proves that nothing is reported before
        // they overlap.
        scene.Step();
        Assert.Empty(ra.Calls);
        // At x = -0.9 the centres are closer than the two half-widths of 0.5 together, an overlap
        // of 0.1. The three steps that follow give one enter and two stays.
        PhysicsScene.MoveTo(a, -0.9f, 0f);
        scene.Step();
        scene.Step();
        scene.Step();
        PhysicsScene.MoveTo(a, -3f, 0f);
        scene.Step();
        // The step before this one delivers the exit; this one would reveal a repeated exit or a
        // late stay.
        scene.Step();

        string[] expected = { "TriggerEnter:B", "TriggerStay:B", "TriggerStay:B", "TriggerExit:B" };
        Assert.Equal(expected, ra.Calls);
        Assert.Equal(expected.Select(s => s.Replace(":B", ":A")), rb.Calls);
    }

    // Longer than the frames the contact stamps tell apart before their codes come round again.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALongContact_EntersOnce_AndExitsOnce(bool trigger)
    {
        using var scene = new PhysicsScene();
        var a = scene.Shape("circle", "A", new Vector2(-0.9f, 0f), body: true, trigger: trigger);
        var b = scene.Shape("box", "B", Vector2.Zero);
        var ra = a.AddComponent<ContactRecorder>();

        // The first step gives the enter and the other 299 give one stay each, which is the count
        // asserted below. A contact lost and found again on the way would add an extra exit and
        // enter.
        for (int i = 0; i < 300; i++) scene.Step();
        PhysicsScene.MoveTo(a, -3f, 0f);
        scene.Step();
        scene.Step();

        string kind = trigger ? "Trigger" : "Collision";
        Assert.Equal(new[] { $"{kind}Enter:B", $"{kind}Exit:B" }, ra.Calls.Where(c => !c.Contains("Stay")));
        Assert.Equal(299, ra.Calls.Count(c => c.Contains("Stay")));
    }

    /// <summary>
    /// Both sides hear of the same contact with opposite normals. A stands to the left of B, so A
    /// receives (-1, 0) and B receives (1, 0), whichever shape is the circle or the box.
    /// </summary>
    [Theory]
    [InlineData("circle", "circle")]
    [InlineData("circle", "box")]
    [InlineData("box", "circle")]
    [InlineData("box", "box")]
    public void Collision_NormalPointsFromTheOtherTowardsTheReceiver(string shapeA, string shapeB)
    {
        using var scene = new PhysicsScene();
        var a = scene.Shape(shapeA, "A", new Vector2(-0.9f, 0f), body: true);
        var b = scene.Shape(shapeB, "B", Vector2.Zero);
        var ra = a.AddComponent<ContactRecorder>();
        var rb = b.AddComponent<ContactRecorder>();

        scene.Step();
        PhysicsScene.MoveTo(a, -3f, 0f);
        scene.Step();

        Assert.Equal(new[] { "CollisionEnter:B", "CollisionExit:B" }, ra.Calls);
        Assert.Equal(new[] { "CollisionEnter:A", "CollisionExit:A" }, rb.Calls);
        // Index 0 belongs to the enter. The exit callback also records a normal and a point, at
        // index 1, which this test leaves unchecked.
        AssertNear(new Vector2(-1f, 0f), ra.Normals[0]);
        AssertNear(new Vector2(1f, 0f), rb.Normals[0]);
        // The point lies in the overlap between the two shapes (x from -0.5 to -0.4).
        Assert.InRange(ra.Points[0].X, -0.5f, -0.4f);
        // The comparison is exact, with no tolerance: both sides must be given the same point.
        Assert.Equal(ra.Points[0], rb.Points[0]);
    }

    /// <summary>
    /// The ball's lowest point is at y = 0.4 - 0.3 = 0.1 and the floor's top face at y = 0.2, so
    /// they overlap by 0.1. The expected point is halfway between, at y = 0.15, straight below the
    /// ball's centre at x = 1.
    /// </summary>
    [Fact]
    public void Collision_CircleOnTheTopFaceOfABox_ReportsAnUpwardNormal()
    {
        using var scene = new PhysicsScene();
        var ball = scene.Circle("Ball", new Vector2(1f, 0.4f), 0.3f, body: true);
        scene.Box("Floor", Vector2.Zero, new Vector2(6f, 0.4f));
        var recorder = ball.AddComponent<ContactRecorder>();

        scene.Step();

        Assert.Equal(new[] { "CollisionEnter:Floor" }, recorder.Calls);
        AssertNear(Vector2.UnitY, recorder.Normals[0]);
        AssertNear(new Vector2(1f, 0.15f), recorder.Points[0]);
    }

    [Fact]
    public void Collision_StayRefreshesPointAndNormal()
    {
        using var scene = new PhysicsScene();
        var ball = scene.Circle("Ball", new Vector2(-0.9f, 0f), 0.5f, body: true);
        scene.Circle("Post", Vector2.Zero, 0.5f);
        var recorder = ball.AddComponent<ContactRecorder>();

        scene.Step();
        // The ball goes from the left of the post to above it, again 0.9 from its centre and so
        // within the radii's sum of 1. The contact continues as a stay, but its normal has to turn
        // from (-1, 0) to (0, 1).
        PhysicsScene.MoveTo(ball, 0f, 0.9f);
        scene.Step();

        Assert.Equal(new[] { "CollisionEnter:Post", "CollisionStay:Post" }, recorder.Calls);
        AssertNear(new Vector2(-1f, 0f), recorder.Normals[0]);
        AssertNear(new Vector2(0f, 1f), recorder.Normals[1]);
    }

    /// <summary>
    /// One trigger in the pair is enough to make it a trigger contact for both sides. Here the
    /// trigger is B, the one without a body, and the solid A still hears a trigger callback and no
    /// collision.
    /// </summary>
    [Fact]
    public void TriggerAgainstSolid_ReportsOnlyTriggerCallbacks()
    {
        using var scene = new PhysicsScene();
        var a = scene.Circle("A", Vector2.Zero, 0.5f, body: true);
        var b = scene.Circle("B", new Vector2(0.5f, 0f), 0.5f, trigger: true);
        var ra = a.AddComponent<ContactRecorder>();
        var rb = b.AddComponent<ContactRecorder>();

        scene.Step();

        Assert.Equal(new[] { "TriggerEnter:B" }, ra.Calls);
        Assert.Equal(new[] { "TriggerEnter:A" }, rb.Calls);
    }

    /// <summary>
    /// The shapes lie on top of each other and one is a trigger, so only the missing bodies can
    /// keep them apart. ContactCount is checked too, because an empty recorder alone would not show
    /// whether a contact was kept silently.
    /// </summary>
    [Fact]
    public void TwoCollidersWithoutBodies_NeverTouch()
    {
        using var scene = new PhysicsScene();
        var a = scene.Circle("A", Vector2.Zero, 0.5f);
        scene.Box("B", Vector2.Zero, Vector2.One, trigger: true);
        var recorder = a.AddComponent<ContactRecorder>();

        scene.Step(2);

        Assert.Empty(recorder.Calls);
        Assert.Equal(0, scene.Physics.ContactCount);
    }

    /// <summary>
    /// The two circles coincide, and Root has a body that would let them touch. Parenting Child to
    /// Root puts both colliders under that one body, which rules the pair out.
    /// </summary>
    [Fact]
    public void CollidersUnderOneBody_DoNotTouchEachOther()
    {
        using var scene = new PhysicsScene();
        var root = scene.Circle("Root", Vector2.Zero, 0.5f, body: true);
        var child = scene.Circle("Child", Vector2.Zero, 0.5f);
        child.Transform.SetParent(root.Transform);
        var recorder = root.AddComponent<ContactRecorder>();

        scene.Step();

        Assert.Empty(recorder.Calls);
    }

    /// <summary>
    /// Plane has a body but no collider, while its child Magnet has the collider. Coin's near edge,
    /// at x = 1.3, is inside the magnet's radius of 2, and the single contact is reported once on
    /// each of the two objects.
    /// </summary>
    [Fact]
    public void ColliderOnAChild_AlsoReportsToTheBodysObject()
    {
        using var scene = new PhysicsScene();
        var plane = new GameObject("Plane");
        plane.AddComponent<Rigidbody2D>().IsKinematic = true;
        var magnet = scene.Circle("Magnet", Vector2.Zero, 2f, trigger: true);
        magnet.Transform.SetParent(plane.Transform);
        scene.Circle("Coin", new Vector2(1.5f, 0f), 0.2f);
        var onPlane = plane.AddComponent<ContactRecorder>();
        var onMagnet = magnet.AddComponent<ContactRecorder>();

        scene.Step();

        Assert.Equal(new[] { "TriggerEnter:Coin" }, onPlane.Calls);
        Assert.Equal(new[] { "TriggerEnter:Coin" }, onMagnet.Calls);
    }

    [Fact]
    public void IgnoredLayerPair_MakesNoContact_UntilAllowedAgain()
    {
        using var scene = new PhysicsScene();
        var a = scene.Circle("A", Vector2.Zero, 0.5f, body: true, trigger: true);
        var b = scene.Circle("B", Vector2.Zero, 0.5f);
        a.Layer = 8;
        b.Layer = 9;
        var recorder = a.AddComponent<ContactRecorder>();
        // The pair is ignored as (9, 8) but read back as (8, 9) and allowed again as (8, 9), so
        // the order of the layers must not matter.
        scene.Physics.IgnoreLayerCollision(9, 8);

        scene.Step();
        Assert.Empty(recorder.Calls);
        Assert.True(scene.Physics.GetIgnoreLayerCollision(8, 9));

        scene.Physics.IgnoreLayerCollision(8, 9, false);
        scene.Step();
        Assert.Equal(new[] { "TriggerEnter:B" }, recorder.Calls);
    }

    [Fact]
    public void DisablingAColliderMidContact_EndsItWithAnExit_AndReenablingEntersAgain()
    {
        using var scene = new PhysicsScene();
        var a = scene.Circle("A", Vector2.Zero, 0.5f, body: true, trigger: true);
        var b = scene.Circle("B", new Vector2(0.5f, 0f), 0.5f);
        var ra = a.AddComponent<ContactRecorder>();
        var rb = b.AddComponent<ContactRecorder>();
        scene.Step();

        b.GetComponent<CircleCollider2D>()!.Enabled = false;
        scene.Step();
        // The step before this one sends the exit. This one adds nothing while B remains disabled,
        // so the exit must not be repeated.
        scene.Step();
        b.GetComponent<CircleCollider2D>()!.Enabled = true;
        scene.Step();

        Assert.Equal(new[] { "TriggerEnter:B", "TriggerExit:B", "TriggerEnter:B" }, ra.Calls);
        Assert.Equal(new[] { "TriggerEnter:A", "TriggerExit:A", "TriggerEnter:A" }, rb.Calls);
    }

    /// <summary>
    /// By the time of the second step the collider is enabled and in place, just as it was in the
    /// first. The switch must still end the old contact, so that single step delivers an exit
    /// followed by a new enter instead of a stay.
    /// </summary>
    [Fact]
    public void SwitchingAColliderOffAndOnBetweenSteps_ExitsBeforeItEntersAgain()
    {
        using var scene = new PhysicsScene();
        var a = scene.Circle("A", Vector2.Zero, 0.5f, body: true, trigger: true);
        scene.Circle("B", new Vector2(0.5f, 0f), 0.5f);
        var ra = a.AddComponent<ContactRecorder>();
        scene.Step();

        var collider = a.GetComponent<CircleCollider2D>()!;
        collider.Enabled = false;
        collider.Enabled = true;
        scene.Step();

        Assert.Equal(new[] { "TriggerEnter:B", "TriggerExit:B", "TriggerEnter:B" }, ra.Calls);
    }

    [Fact]
    public void DeactivatingAnObjectMidContact_SendsTheExitToTheOtherSideOnly()
    {
        using var scene = new PhysicsScene();
        var a = scene.Circle("A", Vector2.Zero, 0.5f, body: true, trigger: true);
        var b = scene.Circle("B", new Vector2(0.5f, 0f), 0.5f);
        var ra = a.AddComponent<ContactRecorder>();
        var rb = b.AddComponent<ContactRecorder>();
        scene.Step();

        // Deactivating takes the whole object out, recorder included, so B gets no exit. Disabling
        // just the collider, as in the test above that does so, leaves B's recorder listening and
        // both sides hear the exit.
        b.SetActive(false);
        scene.Step();

        Assert.Equal(new[] { "TriggerEnter:B", "TriggerExit:B" }, ra.Calls);
        Assert.Equal(new[] { "TriggerEnter:A" }, rb.Calls);
    }

    /// <summary>
    /// Both circles sit exactly on A, which has a body and a listener, so the inactive object and
    /// the disabled collider are the only reasons for silence. Two steps are run to catch a contact
    /// that would start late.
    /// </summary>
    [Fact]
    public void InactiveObjectsAndDisabledColliders_MakeNoContacts()
    {
        using var scene = new PhysicsScene();
        var a = scene.Circle("A", Vector2.Zero, 0.5f, body: true, trigger: true);
        var hidden = scene.Circle("Hidden", Vector2.Zero, 0.5f);
        hidden.SetActive(false);
        var off = scene.Circle("Off", Vector2.Zero, 0.5f);
        off.GetComponent<CircleCollider2D>()!.Enabled = false;
        var recorder = a.AddComponent<ContactRecorder>();

        scene.Step(2);

        Assert.Empty(recorder.Calls);
    }

    /// <summary>
    /// The hunter, of radius 1, covers all five preys, whose centres run from x = -0.4 to 0.4. Its
    /// callback destroys the prey and moves the hunter far away while further enters are still
    /// waiting, and those must be delivered all the same.
    /// </summary>
    [Fact]
    public void DestroyingInsideACallback_KeepsTheWalkIntact_AndEndsTheContactNextFrame()
    {
        using var scene = new PhysicsScene();
        var hunter = scene.Circle("Hunter", Vector2.Zero, 1f, body: true, trigger: true);
        var preys = new List<ContactRecorder>();
        for (int i = 0; i < 5; i++)
        {
            var prey = scene.Circle("Prey" + i, new Vector2(0.2f * i - 0.4f, 0f), 0.3f);
            preys.Add(prey.AddComponent<ContactRecorder>());
        }
        var recorder = hunter.AddComponent<ContactRecorder>();
        recorder.OnTriggerEnter = other =>
        {
            GameObject.Destroy(other.GameObject);
            PhysicsScene.MoveTo(hunter, 50f, 50f);
        };
        using var log = Log.Capture();

        scene.Step();
        Assert.Equal(5, recorder.Calls.Count);
        // A prey hears its own enter even though the hunter's callback destroys it during the same
        // step.
        Assert.All(preys, p => Assert.Equal(new[] { "TriggerEnter:Hunter" }, p.Calls));
        Assert.All(preys, p => Assert.True(p.GameObject.IsDestroyed));

        scene.Step();
        // Five enters and five exits make ten. The exits still carry the preys' names after their
        // destruction, and the destroyed preys themselves hear nothing more.
        Assert.Equal(10, recorder.Calls.Count);
        Assert.Equal(5, recorder.Calls.Count(c => c.StartsWith("TriggerExit:Prey", StringComparison.Ordinal)));
        Assert.All(preys, p => Assert.Single(p.Calls));
        Assert.Empty(log.Errors);
        Assert.Equal(0, scene.Physics.ContactCount);
    }

    /// <summary>
    /// B and C both overlap A but have no bodies, so the two contacts are A-B and A-C. The test
    /// does not depend on which is delivered first: it notes the first name and builds the expected
    /// calls from it.
    /// </summary>
    [Fact]
    public void DisablingTheOtherColliderInsideACallback_DropsItsPendingEnter()
    {
        using var scene = new PhysicsScene();
        var a = scene.Circle("A", Vector2.Zero, 0.5f, body: true, trigger: true);
        var b = scene.Circle("B", new Vector2(0.2f, 0f), 0.5f, trigger: true);
        var c = scene.Circle("C", new Vector2(-0.2f, 0f), 0.5f, trigger: true);
        var ra = a.AddComponent<ContactRecorder>();
        var first = new List<string>();
        ra.OnTriggerEnter = other =>
        {
            first.Add(other.Name);
            var rival = other.Name == "B" ? c : b;
            rival.GetComponent<CircleCollider2D>()!.Enabled = false;
        };

        scene.Step();
        scene.Step();

        // Whichever came first switched the other off before its enter was delivered: no enter, so no exit.
        Assert.Single(first);
        Assert.Equal(new[] { "TriggerEnter:" + first[0], "TriggerStay:" + first[0] }, ra.Calls);
    }

    /// <summary>
    /// All twelve viruses overlap the bullet at once, and the first to hear of it disables the
    /// bullet's collider. The remaining enters must then be dropped along with their contacts,
    /// which leaves a ContactCount of 1.
    /// </summary>
    [Fact]
    public void ATriggerSpentAtItsFirstHitInACrowd_EntersOnce_AndOnlyThatContactIsKept()
    {
        using var scene = new PhysicsScene();
        // The viruses share layer 8 and overlap one another. Ignoring the layer against itself
        // leaves the bullet's contacts as the only ones to count.
        scene.Physics.IgnoreLayerCollision(8, 8);
        var bullet = scene.Box("Bullet", Vector2.Zero, new Vector2(0.2f, 0.8f), body: true, trigger: true);
        var crowd = new List<ContactRecorder>();
        var hits = new List<string>();
        for (int i = 0; i < 12; i++)
        {
            var virus = scene.Circle("V" + i, new Vector2(0.05f * i - 0.3f, 0.02f * i), 0.6f, body: true);
            virus.Layer = 8;
            // Declared inside the loop, so each delegate captures its own recorder and adds the
            // name of the virus that was hit.
            var recorder = virus.AddComponent<ContactRecorder>();
            recorder.OnTriggerEnter = other =>
            {
                hits.Add(recorder.Name);
                other.Enabled = false;
            };
            crowd.Add(recorder);
        }

        scene.Step();
        Assert.Single(hits);
        Assert.Equal(1, scene.Physics.ContactCount);

        // Fired again: the first contact ends with its exit, a new one enters with one virus, then ends in turn.
        bullet.GetComponent<BoxCollider2D>()!.Enabled = true;
        scene.Step();
        scene.Step();
        Assert.Equal(2, hits.Count);
        var calls = crowd.SelectMany(r => r.Calls.Select(call => r.Name + " " + call)).ToList();
        // Two hits with an enter and an exit each make four calls over the whole crowd. The total
        // also holds if the same virus is hit both times, a case the name checks below could not
        // tell apart.
        Assert.Equal(4, calls.Count);
        foreach (string name in hits)
        {
            Assert.Contains(name + " TriggerEnter:Bullet", calls);
            Assert.Contains(name + " TriggerExit:Bullet", calls);
        }
        Assert.Equal(0, scene.Physics.ContactCount);
    }

    /// <summary>
    /// A's delegate throws out of its callback. The error must end in the log, naming the callback
    /// and the object, without escaping from Step or costing B its own enter.
    /// </summary>
    [Fact]
    public void ExceptionInACallback_IsLogged_AndTheOtherSideStillHearsOfIt()
    {
        using var scene = new PhysicsScene();
        var a = scene.Circle("A", Vector2.Zero, 0.5f, body: true, trigger: true);
        var b = scene.Circle("B", Vector2.Zero, 0.5f);
        a.AddComponent<ContactRecorder>().OnTriggerEnter = _ => throw new InvalidOperationException("boom");
        var rb = b.AddComponent<ContactRecorder>();
        using var log = Log.Capture();

        scene.Step();

        Assert.True(log.Contains("OnTriggerEnter2D on A"));
        Assert.Equal(new[] { "TriggerEnter:A" }, rb.Calls);
    }

    /// <summary>
    /// The circles never move, so only the change of kind ends the contact. The exit is sent as a
    /// collision, matching the enter that began it, and the trigger enter follows in the same step.
    /// </summary>
    [Fact]
    public void SwitchingToTrigger_EndsTheCollisionAndStartsATrigger()
    {
        using var scene = new PhysicsScene();
        var a = scene.Circle("A", Vector2.Zero, 0.5f, body: true);
        scene.Circle("B", new Vector2(0.5f, 0f), 0.5f);
        var recorder = a.AddComponent<ContactRecorder>();
        scene.Step();

        a.GetComponent<CircleCollider2D>()!.IsTrigger = true;
        scene.Step();

        Assert.Equal(new[] { "CollisionEnter:B", "CollisionExit:B", "TriggerEnter:B" }, recorder.Calls);
    }

    /// <summary>
    /// The centres are 2 apart. Radii of 0.5 and 0.5 do not reach, while 1.6 + 0.5 = 2.1 does,
    /// which gives the enter. The offset then moves A's circle to x = -1, a distance of 3, which
    /// gives the exit.
    /// </summary>
    [Fact]
    public void RadiusAndOffsetChangedAtRunTime_StartAndEndContacts()
    {
        using var scene = new PhysicsScene();
        var a = scene.Circle("A", Vector2.Zero, 0.5f, body: true, trigger: true);
        scene.Circle("B", new Vector2(2f, 0f), 0.5f);
        var recorder = a.AddComponent<ContactRecorder>();
        var collider = a.GetComponent<CircleCollider2D>()!;

        scene.Step();
        collider.Radius = 1.6f;
        scene.Step();
        collider.Offset = new Vector2(-1f, 0f);
        scene.Step();

        Assert.Equal(new[] { "TriggerEnter:B", "TriggerExit:B" }, recorder.Calls);
    }

    [Theory]
    [InlineData(0f, 0f, false)]   // axis-aligned: the corner region of the box stays clear of the circle
    [InlineData(45f, 0f, true)]   // turned 45°: its corner reaches out to x = 0.707
    [InlineData(0f, 2f, true)]    // scaled twice as wide: its edge reaches x = 1
    public void BoxTurnsAndScalesWithItsObject(float angle, float scaleX, bool touches)
    {
        using var scene = new PhysicsScene();
        var box = scene.Box("Box", Vector2.Zero, Vector2.One, body: true, trigger: true, angle: angle);
        // A scaleX of 0 in the test data means that the scale is left as it is; it is never
        // applied as a real scale.
        if (scaleX > 0f) box.Transform.LocalScale = new Vector3(scaleX, 1f, 1f);
        // The dot's left edge is at x = 0.8 - 0.15 = 0.65, between the plain box's edge at 0.5 and
        // the reach of the turned or widened box.
        scene.Circle("Dot", new Vector2(0.8f, 0f), 0.15f);
        var recorder = box.AddComponent<ContactRecorder>();

        scene.Step();

        Assert.Equal(touches, recorder.Calls.Count == 1);
    }

    /// <summary>
    /// The parent is stretched on y alone, yet the radius grows to 0.5 * 3 = 1.5 in all directions.
    /// Far lies along x with its near edge at 1.3, so a radius scaled by the x axis would stay at
    /// 0.5 and miss it.
    /// </summary>
    [Fact]
    public void CircleRadius_ScalesWithTheLargerAxisOfTheLossyScale()
    {
        using var scene = new PhysicsScene();
        var parent = new GameObject("Parent");
        parent.Transform.LocalScale = new Vector3(1f, 3f, 1f);
        var ball = scene.Circle("Ball", Vector2.Zero, 0.5f, body: true, trigger: true);
        // With worldPositionStays false the ball takes on its parent's scale, which the test needs
        // for the radius of 1.5.
        ball.Transform.SetParent(parent.Transform, worldPositionStays: false);
        scene.Circle("Far", new Vector2(1.4f, 0f), 0.1f);
        var recorder = ball.AddComponent<ContactRecorder>();

        scene.Step();

        Assert.Equal(new[] { "TriggerEnter:Far" }, recorder.Calls);
        Assert.Equal(1.5f, ball.GetComponent<CircleCollider2D>()!.Bounds.Width / 2f, 3);
    }

    /// <summary>
    /// While neither side has a listener, the overlapping pair is not counted as a contact. A
    /// recorder added afterwards therefore gets a proper enter, not a stay for an overlap that was
    /// already there.
    /// </summary>
    [Fact]
    public void AListenerAddedLater_HearsTheContactFromThen()
    {
        using var scene = new PhysicsScene();
        var a = scene.Circle("A", Vector2.Zero, 0.5f, body: true, trigger: true);
        scene.Circle("B", Vector2.Zero, 0.5f);
        scene.Step();
        Assert.Equal(0, scene.Physics.ContactCount);

        var recorder = a.AddComponent<ContactRecorder>();
        scene.Step();

        Assert.Equal(new[] { "TriggerEnter:B" }, recorder.Calls);
    }

    /// <summary>
    /// The recorder is disabled before the first step, although its object and collider remain
    /// active. The overlap would otherwise give an enter.
    /// </summary>
    [Fact]
    public void DisabledListener_IsSkipped()
    {
        using var scene = new PhysicsScene();
        var a = scene.Circle("A", Vector2.Zero, 0.5f, body: true, trigger: true);
        scene.Circle("B", Vector2.Zero, 0.5f);
        var recorder = a.AddComponent<ContactRecorder>();
        recorder.Enabled = false;

        scene.Step();

        Assert.Empty(recorder.Calls);
    }

    /// <summary>
    /// Compares by distance with a tolerance of 0.001, since computed normals and points carry
    /// rounding errors. A NaN component fails as well, because the comparison is then false.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
