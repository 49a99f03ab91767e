/*
 * Turns the movement axes into a step in each tick, then runs the callbacks for the space and
 * enter keys. Walk turns the input to face away from the main camera, or leaves it along the
 * world's axes, and moves the entity before turning it.
 */
using ZuUtility;

namespace Thornwick;

/// <summary>Steers its entity with the movement keys, for trying out cameras.</summary>
public sealed class PlayerMove : Behaviour
{
    const float Negligible = 0.001f;

    public float speed = 5;

    /// <summary>Otherwise forward is away from the main camera.</summary>
    public bool worldDirection;

    public bool rotatePlayer = true;
    public float rotationDamping = 0.5f;

    public Action? spaceAction { get; set; }

    public Action? enterAction { get; set; }

    protected override void Tick()
    {
        var input = new Vector3(Controls.Axis("Horizontal"), 0, Controls.Axis("Vertical"));
        if (input != Vector3.Zero) Walk(input);
        // The callbacks run after the walk, so they see this tick's position.
        if (Input.WasPressed(Key.Space)) spaceAction?.Invoke();
        if (Input.WasPressed(Key.Enter)) enterAction?.Invoke();
    }

    void Walk(Vector3 input)
    {
        var forward = worldDirection || Camera.main is not { } camera
            ? Vector3.forward
            : (transform.position - camera.transform.position).flat.normalized;
        // With the camera straight above there is no flat direction to look along, and the input
        // keeps the world's axes.
        if (forward.Length() > Negligible) input = Quaternion.Looking(forward) * input;
        if (input.Length() <= Negligible) return;

        transform.position += input * (speed * Clock.deltaTime);
        if (!rotatePlayer) return;

        // Damping a whole of 1 gives the fraction of the remaining turn to make in this tick.
        float share = Damper.Damp(1, rotationDamping, Clock.deltaTime);
        transform.rotation = Maths.Slerp(transform.rotation, Quaternion.Looking(input), share);
    }
}
