/*
 * Ties a hero's parts into one unit: OnAwake looks them up, OnStart reads the loadout from the
 * attribute provider, and kills, teleports and mounting points are forwarded. Static state sits
 * beside the instances: the list of enabled heroes, the owned hero and its last loadout. The list
 * follows Enabled and Disabled, while mine is claimed in OnNetworkInstantiated and given up on
 * network destruction or on destruction of the object, whichever comes first.
 */
using Thornwick.Data;

namespace Thornwick;

/// <summary>The unit of a hero. It passes each question on to the part that knows the answer.</summary>
public sealed class Player : CharacterUnit<PlayerCharacterMotor, PlayerCharacterHealth>
{
    static readonly List<Player> s_all = new(16);

    /// <summary>
    /// Static values would otherwise carry over into a later run in the same process. The list is
    /// not touched here; it shrinks through Disabled.
    /// </summary>
    static Player() => Engine.stopped += () => (mine, myPlayerGameData, myCharacterItem) = (null, default, null);

    /// <summary>
    /// A live view of s_all, which must be declared above it because static initialisers run in
    /// textual order. Enabling or disabling a hero inside a loop over it makes the loop's next step
    /// throw.
    /// </summary>
    public static new readonly IReadOnlyList<Player> all = s_all.AsReadOnly();

    /// <summary>The one hero that this peer owns.</summary>
    public static Player? mine { get; private set; }

    public PlayerCharacterAnimator animator { get; private set; } = null!;
    public MountingPointManager? mountingPointManager { get; private set; }
    public PlayerCharacterAbilityManager abilityManager { get; private set; } = null!;
    public PlayerGameData playerGameData { get; private set; }
    public CharacterItem characterItem { get; private set; } = null!;

    /// <summary>The loadout of the last owned hero. It outlives that hero, for the result screens.</summary>
    public static PlayerGameData myPlayerGameData { get; private set; }

    public static CharacterItem? myCharacterItem { get; private set; }

    public override string nickname => networkObject.owner?.nickname ?? "Guest";

    public override void OnAwake()
    {
        base.OnAwake();
        animator = Get<PlayerCharacterAnimator>();
        abilityManager = Get<PlayerCharacterAbilityManager>();
        mountingPointManager = FindInChildren<MountingPointManager>(includeInactive: true);
    }

    public override void OnStart()
    {
        base.OnStart();
        // The cast relies on FindAttributeProvider handing over the player's own type of provider.
        var provider = (PlayerCharacterAttributeProvider)characterAttributeProvider;
        (playerGameData, characterItem) = (provider.playerGameData, provider.GetCharacterItem());
        if (isMine) (myPlayerGameData, myCharacterItem) = (playerGameData, characterItem);
    }

    public override void OnNetworkInstantiated()
    {
        base.OnNetworkInstantiated();
        if (!isMine) return;

        // A second owned hero removes itself, and the first stays in place.
        if (mine != null) networkObject.NetworkDestroy();
        else mine = this;
    }

    public override void OnNetworkDestroy()
    {
        base.OnNetworkDestroy();
        ClearMine();
    }

    public void ClearMine()
    {
        // Only the hero that holds the slot may empty it, so the end of a duplicate leaves the
        // first one registered, and a second call changes nothing.
        if (ReferenceEquals(mine, this)) mine = null;
    }

    public override bool IsPlayer() => true;
    public override bool IsInvulnerable() => health.IsInvulnerable();

    public override MountingPoint? GetMountingPoint(string identifier) =>
        mountingPointManager?.GetMountingPoint(identifier);

    public override void TeleportTo(Vector3 position, Quaternion rotation) =>
        TeleportTo(position, rotation, fadeScreen: false, cameraSnap: true);

    public void TeleportTo(Vector3 position, Quaternion rotation, bool fadeScreen, bool cameraSnap) =>
        motor.TeleportTo(position, rotation, fadeScreen, cameraSnap);

    protected override ICharacterAttributeProvider FindAttributeProvider() => Get<PlayerCharacterAttributeProvider>();

    public override void OnKill(IDamageReceiver damageReceiver) => motor.OnKill(damageReceiver);

    protected override void Enabled()
    {
        base.Enabled();
        s_all.Add(this);
    }

    protected override void Disabled()
    {
        base.Disabled();
        s_all.Remove(this);
    }

    protected override void Destroyed()
    {
        base.Destroyed();
        ClearMine();
    }
}
