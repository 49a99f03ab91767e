/*
 * Checks the order in which animator components hear of machines and states, and which components
 * an animator copies. Said components write a line for each call into the static list said, with
 * names turning path hashes into readable words. The first test clears the list before each
 * stretch it compares, since static contents outlive a test.
 */
using ZuAnimation;

namespace Thornwick.Authoring.Tests;

public sealed class StateCallTests : AnimatorTest
{
    /// <summary>
    /// Static, because the animator's copies of the Said components do the talking and hold no
    /// reference to the test.
    /// </summary>
    static readonly List<string> said = [];
    static readonly Dictionary<int, string> names = [];

    [Fact]
    public void MachinesHearFirstFromTheInsideOutAndANewStatesFirstPreUpdateComesAStepLater()
    {
        // The same kind of component sits on a state, on the machine around it and on the root, so
        // the prefix of a line tells who heard the call.
        StateDraft a = body.State("A", At(0)).With(new Said { name = "a" });
        var m = body.Machine("M").With(new Said { name = "m" });
        StateDraft s = m.State("S", At(1)).With(new Said { name = "s" });
        body.With(new Said { name = "root" });
        (names[a.hash], names[s.hash], names[m.hash], names[body.hash]) = ("A", "S", "M", "root");
        said.Clear();
        Start();

        RunFrames();
        // On the very first step the pre-update comes even before the entry. The late calls are
        // left out of the comparison.
        Assert.Equal(
            ["root pre A", "a pre A", "root enters root", "root enter A", "a enter A", "root update A", "a update A"],
            said.Where(line => !line.Contains("late")));

        said.Clear();
        animator.Play(s.hash);
        RunFrames();
        // The step still pre-updates A, which it then leaves. S gets enter and update but no
        // pre-update yet. For S the inner machine m hears first, then root, and the state's own
        // component last. No line says "leaves", since going from A into M does not leave root.
        Assert.Equal(
            ["root pre A", "a pre A", "m enters M", "root enters M", "root exit A", "a exit A", "m enter S",
                "root enter S", "s enter S", "m update S", "root update S", "s update S"],
            said.Where(line => !line.Contains("late")));
    }

    [Fact]
    public void AnUnsharedComponentIsCopiedForTheAnimatorAndASharedOneIsTheAuthoredObject()
    {
        var authored = new Said { name = "a" };
        body.State("A", At(0)).With(authored);
        Start();
        RunFrames();

        var copy = animator.GetAnimatorComponent<Said>(0);
        // The copy keeps the authored field values, while the shared recorder comes back as the
        // very object heard.
        Assert.Equal((false, "a", heard), (ReferenceEquals(copy, authored), copy!.name,
            animator.GetAnimatorComponent<Recorder>(0)));
        // A layer that does not exist answers with null and an empty list.
        Assert.Equal((null, 0), (animator.GetAnimatorComponent<Said>(1), animator.GetAnimatorComponents(1).Count));

        // The copy belongs to the animator and goes with the model; the shared object has to
        // outlive it.
        model.Destroy();
        RunFrames();
        Assert.Equal((true, false), (copy.isDestroyed, heard.isDestroyed));
    }

    sealed class Said : ZuAnimatorComponent
    {
        public override void OnEnterStateMachine(ZuAnimator animator, int machine, int layer, float step) =>
            Say("enters", machine, animator);

        public override void OnExitStateMachine(ZuAnimator animator, int machine, int layer, float step) =>
            Say("leaves", machine, animator);

        public override void OnEnterState(
            ZuAnimator animator, ZuAnimatorStateInfo state, bool isCurrent, int layer, float step) =>
            Say("enter", state.statePathHash, animator);

        public override void OnExitState(
            ZuAnimator animator, ZuAnimatorStateInfo state, bool isCurrent, int layer, float step) =>
            Say("exit", state.statePathHash, animator);

        public override void OnPreUpdateState(
            ZuAnimator animator, ZuAnimatorStateInfo state, bool isCurrent, int layer, float step) =>
            Say("pre", state.statePathHash, animator);

        public override void OnUpdateState(
            ZuAnimator animator, ZuAnimatorStateInfo state, bool isCurrent, int layer, float step) =>
            Say("update", state.statePathHash, animator);

        public override void OnLateUpdateState(
            ZuAnimator animator, ZuAnimatorStateInfo state, bool isCurrent, int layer, float step) =>
            Say("late", state.statePathHash, animator);

        /// <summary>
        /// A hash without a name is written as its number, so a missing entry shows up in the line
        /// instead of throwing.
        /// </summary>
        void Say(string call, int hash, ZuAnimator animator) =>
            said.Add($"{name} {call} {names.GetValueOrDefault(hash, hash.ToString())}");
    }
}
