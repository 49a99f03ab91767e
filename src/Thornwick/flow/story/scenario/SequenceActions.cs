/*
 * Builds text commands for the Sequencer from authored fields. The sealed DoAction takes the
 * subclass's command, appends the delay, and keeps and plays the result, so a new action has only
 * to supply its command.
 */
using System.Globalization;
using ZuEngine.Story;

namespace Thornwick.Staging;

/// <summary>An action that hands one command about an actor to the <see cref="Sequencer"/>.</summary>
public abstract class SequenceAction : ScenarioAction
{
    /// <summary>An entity's name.</summary>
    public string actor = "";

    public float delay;

    /// <summary>What was played last.</summary>
    public string sequence { get; private set; } = "";

    protected abstract string command { get; }

    public sealed override void DoAction() =>
        Sequencer.Play(sequence = string.Create(CultureInfo.InvariantCulture, $"{command}@{delay};"));
}

public sealed class SetActive : SequenceAction
{
    public bool isShow;

    protected override string command => $"SetActive({actor}, {(isShow ? "true" : "false")})";
}

public sealed class MoveToAction : SequenceAction
{
    public string location = "";
    public string speed = "";

    protected override string command => $"MoveTo({location}, {actor}, {speed})";
}

public sealed class Darken : SequenceAction
{
    public bool isDark;

    /// <summary>
    /// CharacterShadow.CharacterDark darkens only on the exact text "true", so a bool's own "True"
    /// would not do.
    /// </summary>
    protected override string command => $"SendMessage(CharacterDark, {(isDark ? "true" : "false")}, {actor})";
}

public sealed class PlayAnimation : SequenceAction
{
    public string animationClip = "";

    protected override string command => $"AnimatorPlay({animationClip}, {actor})";
}
