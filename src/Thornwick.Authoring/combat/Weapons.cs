/*
 * Makes the rifle and the hand cannon in every finish, along with their shots, pictures and held
 * models. The constructor first builds one shot per finish for each gun, then issues the two plain
 * guns as registered items. NewRifle and NewHandCannon give further items that the caller has yet
 * to register. A finish is an index throughout, and picks the shot, the look and the clip size
 * together.
 */
using Thornwick.Data;

namespace Thornwick.Authoring;

/// <summary>The two kinds of gun: as items, in four finishes, and as they are held.</summary>
public sealed class Weapons : IContentModule
{
    /// <summary>
    /// The position here is the finish number that the public methods take. Shots follows the same
    /// order, so reordering this list changes what each number means.
    /// </summary>
    static readonly WeaponFinish[] finishes =
        [WeaponFinish.plain, WeaponFinish.frost, WeaponFinish.ember, WeaponFinish.gilded];

    readonly ContentSet content;
    readonly WeaponAbilityDef[] rifleShots, cannonShots;

    public Weapons(ContentSet content)
    {
        this.content = content;
        var (projectiles, sounds) = (content.Use<Projectiles>(), content.Use<Sounds>());
        var (lightKick, heavyKick) = (Kick("Rifle Kick", 0.22f), Kick("Cannon Kick", 0.6f));
        // Both arrays must be filled before the Issue calls below, because NewRifle and
        // NewHandCannon index into them.
        rifleShots = Shots("Rifle Shot", lightKick, (name, color) =>
            projectiles.Define(name, color, projectiles.Tracer(color), Hits.Physical(1), speed: 85, sounds.rifleShot));
        cannonShots = Shots("Cannon Shot", heavyKick, (name, color) =>
        {
            // Each ball deals 2.1 times the ranged damage, so a full burst of three deals 6.3
            // before any falls off. The range must stay above the drop-off start, here 40 against
            // 14, or the check in Payloads fails.
            var ball = projectiles.Define(
                name, color, projectiles.Orb(color, 0.1f), Hits.Physical(2.1f), speed: 55, sounds.cannonShot);
            (ball.dropOffStartRange, ball.range, ball.damageDropOffModifier) = (14, 40, 0.5f);
            return ball;
        });

        rifle = Issue(NewRifle(0), "Watch Rifle", "Fusil de la guardia", RiflePicture(0)).Described(content,
            "Steady fire for as long as the trigger is held.", "Fuego constante mientras se mantenga el gatillo.");
        handCannon = Issue(NewHandCannon(0), "Lamp Cannon", "Cañón de farolero", HandCannonPicture(0))
            .Described(content,
            "Three heavy shots to a pull. Best up close.", "Tres disparos pesados por ráfaga. Mejor de cerca.");
    }

    /// <summary>What the Warden starts with.</summary>
    public GenericWeaponItem rifle { get; }

    /// <summary>What the Lamplighter starts with.</summary>
    public GenericWeaponItem handCannon { get; }

    /// <summary>
    /// An item that is not registered yet. The finish, from 0 to 3, colours its shots and enlarges its clip.
    /// </summary>
    public GenericWeaponItem NewRifle(int finish)
    {
        // The clip grows by 4 with each finish: 30, 34, 38, 42. A finish outside 0 to 3 throws
        // when the shot is looked up.
        var rifle = new GenericWeaponItem
        {
            ammo = content.Use<Surfaces>().shot,
            weaponAbilityDef = rifleShots[finish],
            weaponInfo =
                new() { fireMode = GenericWeaponInfo.FireMode.Auto, fireRate = 600, maxClipCapacity = 30 + 4 * finish },
        };
        content.Use<WeaponModels>().FinishRifle(rifle, finishes[finish]);
        return rifle;
    }

    /// <inheritdoc cref="NewRifle"/>
    public GenericWeaponItem NewHandCannon(int finish)
    {
        // Clips of 15, 18, 21 and 24 are multiples of the three shots in a burst, so a full clip
        // empties in whole bursts. Keep that in mind when changing either number.
        var cannon = new GenericWeaponItem
        {
            ammo = content.Use<Surfaces>().shot,
            weaponAbilityDef = cannonShots[finish],
            weaponInfo = new()
            {
                fireMode = GenericWeaponInfo.FireMode.Burst,
                fireRate = 100,
                shotsPerBurst = 3,
                burstInterval = 0.09f,
                maxClipCapacity = 15 + 3 * finish,
            },
        };
        content.Use<WeaponModels>().FinishHandCannon(cannon, finishes[finish]);
        return cannon;
    }

    public Sprite RiflePicture(int finish) =>
        Snapshot.Of($"Rifle {finish}", WeaponModels.RifleShape(finishes[finish]), Shot.item);

    public Sprite HandCannonPicture(int finish) =>
        Snapshot.Of($"Hand Cannon {finish}", WeaponModels.HandCannonShape(finishes[finish]), Shot.item);

    public Entity HeldRifle() => Held(content.Use<WeaponModels>().Rifle());

    public Entity HeldHandCannon() => Held(content.Use<WeaponModels>().HandCannon());

    /// <summary>
    /// Shots leave from the model's own muzzle, so the transform must belong to the same model as
    /// the entity.
    /// </summary>
    static Entity Held(WeaponModel model) =>
        model.entity.With(new GenericCharacterWeapon { shootTransform = model.muzzle, hasRecoilAnim = true });

    /// <summary>
    /// The sideways kick is 0.4 of the upward one: 0.6 degrees up gives up to 0.24 to either side.
    /// The with expression works on a copy and leaves the shared default as it was.
    /// </summary>
    static CameraKickOptionsAsset Kick(string name, float degrees) => new()
    {
        name = name,
        options = CameraKickOptions.Default with
        {
            kickUpRot = degrees,
            kickLeftRotRange = 0.4f * degrees,
            kickRightRotRange = 0.4f * degrees,
        },
    };

    /// <summary>
    /// Makes one shot per finish, coloured by the finish's spark, and all with the same kick asset.
    /// The projectile function runs once for each finish, with a name such as "Rifle Shot 2".
    /// </summary>
    WeaponAbilityDef[] Shots(string kind, CameraKickOptionsAsset kick, Func<string, Color, ProjectileDef> projectile)
    {
        var payloads = content.Use<Payloads>();
        return [.. finishes.Select((finish, index) => Shot($"{kind} {index}", finish.spark))];

        // The casting ability and the weapon ability that wraps it share a name; Payloads.Add
        // tells them apart by type.
        WeaponAbilityDef Shot(string name, Color color) => payloads.Add(name, new WeaponAbilityDef
        {
            ability = payloads.Add(name, new ProjectileCastingAbilityDef
            {
                projectileDef = projectile(name, color),
                extrapolateTargetPosition = true,
                horizontalAngleLimit = 20,
            }),
            cameraKickOptions = kick,
        });
    }

    /// <summary>
    /// Gives a weapon its rate and a ranged damage of 1, the base that the multipliers in Hits work
    /// on, then registers it with its names and picture.
    /// </summary>
    GenericWeaponItem Issue(GenericWeaponItem weapon, string english, string spanish, Sprite picture)
    {
        weapon.rate = Rate.one;
        weapon.equipmentAttributes = [new() { type = CharacterAttributeType.RangedDamage, value = 1 }];
        return content.Define(content.Singleton<GameItemDatabase>(), english, spanish, weapon)
            .Pictured(content, picture);
    }
}
