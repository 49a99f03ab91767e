/*
 * Checks how many particles an emitter releases, how pausing and stopping spread to child
 * emitters, and where particles are born on a skinned mesh.
 */
namespace ZuEngine.Tests;

public sealed class ParticleTests : EngineTest
{
    [Theory]
    [InlineData(0.01f)]
    [InlineData(0.7f)]
    public void One_cycle_emits_the_same_at_any_step(float step)
    {
        // A burst of 5 plus 10 a second for 1.05 seconds gives 15 whole particles. The lifetime of
        // 9 outlasts the 3 seconds, so none has died when they are counted.
        var emitter =
            Add(new() { loops = false, delay = 0.5f, duration = 1.05f, rate = 10, burst = 5, lifetime = new(9) });
        for (float time = 0; time < 3; time += step) emitter.Step(step);

        Assert.Equal((15, false), (emitter.count, emitter.isEmitting));
    }

    [Fact]
    public void Pausing_freezes_the_children_too_and_stopping_lets_particles_die_out()
    {
        ParticleEmitter parent = Add(new()), child = Add(new());
        child.transform.SetParent(parent.transform);
        RunSeconds(0.55f);
        parent.Pause();
        RunSeconds(2);
        // Only the parent was paused, yet the child must not have emitted meanwhile.
        Assert.Equal(5, child.count);

        parent.Play();
        parent.StopEmitting();
        RunSeconds(0.2f);
        Assert.Equal(5, child.count);
        RunSeconds(1);
        Assert.False(child.isAlive);
    }

    [Fact]
    public void Particles_are_born_on_the_posed_skin_and_an_empty_bone_slot_stays_at_rest()
    {
        var bone = new Entity("Bone").transform;
        bone.position = new(10, 0, 0);
        // The empty slot leaves its half at (0, 1, 0) and the bone moves the other to (10, 1, 0);
        // the mean is (5, 1, 0).
        var mesh = new Mesh { positions = [Vector3.up], boneWeights = [BoneWeight.Between(0, 1, 0.5f)] };
        mesh.bindPoses = [Matrix4x4.Identity, Matrix4x4.Identity];
        var skin = new Entity("Skin").Add(new SkinnedRenderer { mesh = mesh, bones = [null, bone] });
        var emitter = Add(new() { shape = { kind = EmitterShapeKind.SkinnedMesh, skinnedRenderer = skin } });
        emitter.Emit(1);

        AssertNear(new(5, 1, 0), emitter.bounds.center);
    }

    static ParticleEmitter Add(ParticleEmitter emitter) => new Entity("Emitter").Add(emitter);
}
