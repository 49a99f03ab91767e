namespace Thornwick.Scenarios;

/// <summary>Drives a motor along the ground at a wished velocity, and lets it fall in the air.</summary>
sealed class Walker : Behaviour, IMotorDriver
{
    public const float Radius = 0.4f;

    public Vector3 wish { get; set; }

    public KinematicMotor motor => Get<KinematicMotor>();

    public void UpdateVelocity(ref Vector3 currentVelocity, float deltaTime) => currentVelocity = motor.ground.isStable
        ? Vector3.Cross(motor.ground.normal, Vector3.Cross(wish, Vector3.up)).normalized * wish.Length()
        : currentVelocity + Physics.gravity * deltaTime;

    protected override void Created() => motor.driver = this;
}
