namespace Thornwick.Authoring.Tests;

/// <summary>
/// How a hero's legs carry it as its animator drives its body: the speed of a run and how soon it is reached, and the
/// leap and the steering of a jump. The slowest of the heroes, and the lowest leap, so that what one hero cannot do
/// fails.
/// </summary>
sealed record HeroStride(
    float runSpeed, float runAcceleration, float jumpUpSpeed, float jumpForwardSpeed, float airAcceleration,
    float maxAirSpeed, float gravity, float drag)
{
    public static HeroStride Of(ContentSet content)
    {
        var heroes = content.bundles.SelectMany(bundle => bundle.assets).OfType<Entity>()
            .Where(template => template.Find<Player>() != null && template.Find<KinematicMotor>() != null).ToList();
        var legs = heroes.Select(hero => hero.FindInChildren<GeneralPlayerAnimator>(includeInactive: true)!).ToList();
        var bodies = heroes.Select(hero => hero.Get<KinematicActor>()).ToList();
        return new(legs.Min(each => each.moveSpeed), legs.Min(each => each.moveSpeedAcceleration),
            legs.Min(each => each.jumpUpSpeed), legs.Min(each => each.jumpForwardSpeed),
            legs.Min(each => each.airAccelerationSpeed), legs.Min(each => each.maxAirSpeed),
            bodies.Max(each => each.gravity), bodies.Max(each => each.drag));
    }
}

/// <summary>
/// The view that W follows: the camera over the hero's right shoulder as the heroes frame it when they explore, and
/// how the rig pulls it in towards the pivot in front of what stands behind the hero.
/// </summary>
sealed record HeroView(Vector3 pivot, Vector3 offset, float castRadius, LayerMask obstacles)
{
    /// <summary>The heroes' framing, and the rig as a stage sets it up.</summary>
    public static HeroView Of(ContentSet content, Scene stage)
    {
        var framing = content.bundles.SelectMany(bundle => bundle.assets).OfType<Entity>()
            .Where(template => template.Find<Player>() != null)
            .Select(template => template.Find<PlayerCameraStateGroupBlender>()).OfType<PlayerCameraStateGroupBlender>()
            .First().defaultGroup.groupSetting.cameraState;
        var rig = stage.FindAll<PlayerCameraController>(includeInactive: true).Single();
        return new(framing.pivot, framing.offset, rig.cullingCollisionRadius, rig.cullingLayer);
    }
}

/// <summary>
/// A hero's own body, its motor and its actor, on the stage as it stands, walked as a player walks it: the view held on
/// where they are going by a hand that turns it at a person's pace, W held, which runs the hero along the view's
/// heading, and Space pressed when the body stops against something. The camera stands over the right shoulder, so a
/// hero that holds a point in the middle of the view runs beside the camera's line to it, a little to its left, and
/// the rig pulls the camera in where a wall stands behind the hero, which moves that line. Its steps are the game's own
/// physics steps, so it snags, slides and steps up as a hero does.
/// </summary>
sealed class HeroWalker
{
    /// <summary>
    /// A hero that gets less than this far in <see cref="StallSeconds"/> has stopped against something.
    /// </summary>
    const float StallDistance = 0.3f, StallSeconds = 1;

    /// <summary>Leaps tried at one spot before the way is given up, as someone pressing Space at a ledge.</summary>
    const int MostLeaps = 3;

    /// <summary>Degrees a second that the hand turns the view by to keep the point in the middle.</summary>
    const float HandTurn = 120;

    /// <summary>How far in front of what it meets the rig keeps the camera.</summary>
    const float CameraClearance = 0.25f;

    readonly HeroBody body;
    readonly HeroStride stride;
    readonly HeroView view;
    readonly Action step;
    readonly Entity hero;
    readonly KinematicActor actor;
    readonly Collider?[] found = new Collider?[16];

    /// <param name="step">Runs one physics step of the game's frame.</param>
    public HeroWalker(HeroBody body, HeroStride stride, HeroView view, Action step)
    {
        (this.body, this.stride, this.view, this.step) = (body, stride, view, step);
        hero = new Entity("Walker") { layer = GameLayer.Player };
        hero.Add(
            new CapsuleCollider { center = Vector3.up * body.height / 2, height = body.height, radius = body.radius });
        hero.Add(new RigidBody { isKinematic = true });
        hero.Add(new KinematicMotor { slopeLimit = body.slopeLimit, stepHeight = body.stepHeight });
        actor = hero.Add(new KinematicActor
        {
            gravity = stride.gravity,
            drag = stride.drag,
            oneWayColliderMask = LayerMask.Of(GameLayer.OneWay),
            unstableGroundColliderMask = GameLayer.UnitMask,
        });
        hero.isActive = false;
    }

    /// <summary>
    /// Walks from the feet with the view held on what <paramref name="aim"/> gives for where the hero stands, until it
    /// is <paramref name="there"/>, it stops and may not leap, its leaps get it nowhere, or the time is up. A walk that
    /// does not follow the view heads straight for the point, as A or D does with the view left where it was.
    /// </summary>
    public Walk Go(Vector3 feet, Func<Vector3, Vector3> aim, Func<Vector3, bool> there, bool mayLeap, float seconds,
        bool followsView = true)
    {
        hero.isActive = true;
        actor.ResetState();
        actor.ResetNextVelocity();
        actor.position = feet;
        step();

        var moving = Vector3.Zero;
        var heading = HeadingFor(feet, aim(feet));
        var (stallFrom, stallAt, leaps) = (feet, 0f, 0);
        try
        {
            for (float time = 0; time < seconds; time += Clock.PhysicsStep)
            {
                var at = actor.position;
                if (there(at)) return new Walk(true, at, "");

                var point = aim(at);
                heading = followsView ? Turned(heading, HeadingFor(at, point)) : (point - at).flat.normalized;
                var wish = heading;
                moving = Maths.MoveTowards(moving, wish * stride.runSpeed, stride.runAcceleration * Clock.PhysicsStep);
                actor.Move(moving);
                actor.AirMove(actor.isGrounded ? Vector3.Zero : wish, stride.airAcceleration, stride.maxAirSpeed);

                if (Vector3.Distance(at.flat, stallFrom.flat) > StallDistance)
                    (stallFrom, stallAt, leaps) = (at, time, 0);
                else if (time - stallAt > StallSeconds)
                {
                    if (!mayLeap || leaps == MostLeaps) return new Walk(false, at, Against(at));
                    if (actor.isGrounded)
                    {
                        actor.Jump(Vector3.up * stride.jumpUpSpeed + wish * stride.jumpForwardSpeed, false);
                        (stallAt, leaps) = (time, leaps + 1);
                    }
                }

                step();
            }

            return new Walk(false, actor.position, Against(actor.position));
        }
        finally
        {
            hero.isActive = false;
        }
    }

    /// <summary>The view's heading turned towards the wanted one as far as the hand turns it in a step.</summary>
    static Vector3 Turned(Vector3 heading, Vector3 wanted)
    {
        float angle = Maths.Angle(heading, wanted), most = HandTurn * Clock.PhysicsStep;
        return angle <= most ? wanted : Maths.Slerp(heading, wanted, most / angle).flat.normalized;
    }

    /// <summary>
    /// The view's heading with the point in its middle: the way from the camera to it, where the camera stands for
    /// that heading. A few rounds settle it, since the camera swings round the pivot as the heading turns.
    /// </summary>
    Vector3 HeadingFor(Vector3 feet, Vector3 point)
    {
        var heading = (point - feet).flat.normalized;
        if (heading == Vector3.Zero) return Vector3.forward;

        for (int round = 0; round < 3; round++)
        {
            var towards = (point - CameraAt(feet, heading)).flat;
            if (towards.LengthSquared() < 1e-4f) break;

            heading = towards.normalized;
        }

        return heading;
    }

    /// <summary>Where the rig puts the camera for a level view along the heading, pulled in by what it meets.</summary>
    Vector3 CameraAt(Vector3 feet, Vector3 heading)
    {
        var turn = Quaternion.Looking(heading);
        var pivot = feet + turn * view.pivot;
        var arm = turn * view.offset;
        float length = arm.Length();
        float free = Physics.CastSphere(pivot, view.castRadius, arm / length, out var hit, length, view.obstacles)
            ? Maths.Clamp01((hit.distance - CameraClearance) / length)
            : 1;
        return pivot + arm * free;
    }

    /// <summary>What the body stands against, named by the pieces that a hand's breadth more of it meets.</summary>
    string Against(Vector3 feet)
    {
        float reach = body.radius + 0.1f;
        int count = Physics.FindInCapsule(feet + Vector3.up * (body.radius + 0.05f),
            feet + Vector3.up * (body.height - body.radius), reach, found, HeroBody.bumps, TriggerRule.Ignore);
        var names = found.Take(count).Select(each => each!.entity.name).Distinct().ToList();
        return names.Count == 0 ? "nothing" : string.Join(", ", names);
    }

    /// <summary>Where a walk ended, and what the body stood against when it stopped short.</summary>
    public readonly record struct Walk(bool isThere, Vector3 end, string against)
    {
        public override string ToString() => $"{end.X:F1}, {end.Y:F1}, {end.Z:F1} against {against}";
    }
}
