namespace Thornwick;

/// <summary>The game's entity layers, the masks made of them, and which of them collide.</summary>
public static class GameLayer
{
    public const int Default = 0;
    public const int UI = 5;
    public const int Player = 9;
    public const int Mob = 10;
    public const int Ragdoll = 11;

    /// <summary>Trigger volumes that wait for characters: goals, drops, bombs.</summary>
    public const int Volume = 12;

    public const int ActorPusher = 13;
    public const int Ground = 14;
    public const int Scenery = 15;

    /// <summary>Unseen walls, which stop characters but not shots, sight or the camera.</summary>
    public const int Barrier = 16;

    /// <summary>Barriers that let a player through along their forward.</summary>
    public const int OneWay = 17;

    /// <summary>Models that only a menu's own camera shows.</summary>
    public const int Preview = 18;

    /// <summary>
    /// The reach of awnings, jetties, crowns and thorns beyond what a character bumps into. Only the camera minds it.
    /// </summary>
    public const int Canopy = 19;

    /// <summary>What can be stood on, and what stops shots, sight and the camera.</summary>
    public const int EnvironmentMask = 1 << Default | 1 << Ground | 1 << Scenery;

    /// <summary>What the player's camera keeps in front of: all solid scenery, and its canopies.</summary>
    public const int CameraObstacleMask = EnvironmentMask | 1 << Canopy;

    public const int PlayerMask = 1 << Player;
    public const int MobMask = 1 << Mob;
    public const int UnitMask = PlayerMask | MobMask;

    /// <summary>Names the layers and sets the collision matrix. Players pass through each other.</summary>
    [RunAtStartup]
    public static void Install()
    {
        Define(Default, nameof(Default), EnvironmentMask);
        Define(Ground, nameof(Ground), EnvironmentMask);
        Define(Scenery, nameof(Scenery), EnvironmentMask);
        Define(UI, nameof(UI), 0);
        Define(Preview, nameof(Preview), 0);
        Define(Canopy, nameof(Canopy), 0);
        Define(Barrier, nameof(Barrier), 0);
        Define(OneWay, nameof(OneWay), 0);
        Define(Volume, nameof(Volume), 0);
        Define(ActorPusher, nameof(ActorPusher), LayerMask.Of(ActorPusher));
        Define(Ragdoll, nameof(Ragdoll), EnvironmentMask | LayerMask.Of(Barrier));
        Define(Mob, nameof(Mob), EnvironmentMask | LayerMask.Of(Barrier, Volume, Mob));
        Define(Player, nameof(Player), EnvironmentMask | LayerMask.Of(Barrier, OneWay, Volume, Mob));
    }

    // The matrix is symmetric, so each pair is decided by whichever of its layers is defined later.
    static void Define(int layer, string name, LayerMask collidesWith)
    {
        Layers.SetName(layer, name);
        for (int other = 0; other < Layers.Count; other++)
            Layers.SetColliding(layer, other, collidesWith.Contains(other));
    }
}
