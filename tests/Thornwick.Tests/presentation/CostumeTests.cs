/*
 * Dresses a small character in costumes made on the spot and checks what is spawned, what the skin
 * wears, and what remains afterwards. The constructor builds a model with a root, a head and a
 * skin, and Outfit makes templates with a cloak, a hat and a material for that skin. EquipCostumes
 * spawns from the templates, the pieces attach to the model, and unequipping or destroying the
 * model must take them away again. BeforeSave is called by hand on the model and on the templates
 * before either is used.
 */
namespace Thornwick.Tests;

public sealed class CostumeTests : PresentationTest
{
    readonly CharacterItem hero = new();
    readonly Material plain = new("Lit") { name = "Plain" };
    readonly MeshRenderer body;
    readonly Entity head;
    readonly CostumeManager manager;

    public CostumeTests()
    {
        // Inactive while it is put together, so that nothing wakes before the bones, the skin and
        // the prepared data are there.
        var model = new Entity("Model") { isActive = false, layer = GameLayer.Preview };
        var root = Make("Root", model);
        head = Make("Head", root, new CharacterMountingPoint { mountingPointIdentifier = "Head" });
        // An unusual scale, so that a hat which simply took over the scale of its parent would be
        // noticed.
        head.transform.localScale = new(2);
        body = new() { material = plain };
        Make("Skin", model, body, new CharacterSkin { skinIdentifier = "Body" }, new StatusMaterialHandler());
        manager = model.Add(new CostumeManager { characterArmature = root.transform, character = hero });
        manager.BeforeSave();
        model.isActive = true;
        RunFrames();
    }

    [Fact]
    public void PiecesJoinTheCharacterOnItsLayerAndLeaveNothingBehind()
    {
        // Loading asynchronously finishes in a later frame, hence the two frames before the pieces
        // are looked up.
        manager.EquipCostumes([Outfit("Red")], loadAsync: true);
        RunFrames(2);
        var (cloak, hat) = (manager.FindInChildren<CostumeSkin>()!, head.FindInChildren<CostumeMountingPoint>()!);
        // The cloak was bound to the Head of its template and must now follow the character's bone
        // of the same name.
        Assert.Equal([head.transform], cloak.skinnedMeshRenderer!.bones);
        // Half the scale under a head of scale 2 gives the hat its own size again.
        Assert.Equal(new Vector3(0.5f), hat.transform.localScale);
        Assert.Equal(
            (GameLayer.Preview, GameLayer.Preview, "Red"), (cloak.entity.layer, hat.entity.layer, body.material!.name));

        manager.UnequipCostumes();
        RunFrames(2);
        // Inactive objects are searched too, so pieces that were merely hidden would fail the
        // check.
        Assert.Equal([body], Scenes.FindAll<Renderer>(includeInactive: true));
        Assert.Equal("Plain", body.material.name);
    }

    [Fact]
    public void TheLowerPriorityDecidesTheSkinWhichGlowsOnThisCharacterAlone()
    {
        // Red has the default priority of 128, so Blue with 1 decides the skin although it comes
        // second in the list.
        var blue = Outfit("Blue", priority: 1);
        manager.EquipCostumes([Outfit("Red"), blue], loadAsync: false);
        body.Get<StatusMaterialHandler>().PlayHurtRimLight();
        RunFrames();

        Assert.Equal(("Blue", 1), (body.material!.name, body.material.keywords.Count));
        // The glow sets its keyword on the character's own copy. On the template's material, it
        // would light up everyone who wears the costume.
        Assert.Empty(blue.costumeObjects[0].asset!.Get<Dyed>().dye.keywords);
    }

    [Fact]
    public void WithoutACharacterNothingIsSpawnedAndTheOldCostumeStays()
    {
        manager.EquipCostumes([Outfit("Red")], loadAsync: false);
        manager.character = null;
        // Without a character the call must stop before it removes Red, or the model would be left
        // with no costume.
        manager.EquipCostumes([Outfit("Blue")], loadAsync: false);
        RunFrames(2);

        Assert.Single(Scenes.FindAll<Costume>(includeInactive: true));
        Assert.Equal("Red", body.material!.name);
    }

    [Fact]
    public void ACostumeGoesWithTheModelThatWearsIt()
    {
        manager.EquipCostumes([Outfit("Red")], loadAsync: false);
        manager.entity.Destroy();
        RunFrames(2);
        Assert.Empty(Scenes.FindAll<Costume>(includeInactive: true));
    }

    [Fact]
    public void ATemplateWithoutACostumeIsNotSpawned()
    {
        var scarf = Entity.Dormant("Scarf");
        // It has a renderer but no Costume component, so a spawned copy would show up in the
        // search below.
        scarf.Add(new MeshRenderer());
        var item = new CostumeHeadItem { costumeObjects = [new()] };
        item.costumeObjects[0].SetAsset(scarf);
        manager.EquipCostumes([item], loadAsync: false);
        RunFrames();

        Assert.Equal([body], Scenes.FindAll<Renderer>(includeInactive: true));
    }

    [Fact]
    public void ABoneMapLacksWhatIsBelowAnIgnoredBone()
    {
        Make("Hair", head);
        // The ignored bone stays in the map while Hair below it is dropped. The transform the map
        // starts from is not listed, which is why the second map is empty.
        Assert.Equal(["Head", "Root", "Skin"], new BonesMap(manager.transform, [head.transform]).Keys.Order());
        Assert.Empty(new BonesMap(head.transform, [head.transform]));
    }

    /// <summary>
    /// The cloak is bound to a bone of the template and meant for this hero, and the hat hangs from
    /// the mounting point named Head. The cloak is prepared before the costume that contains it.
    /// </summary>
    CostumeHeadItem Outfit(string name, int priority = 128)
    {
        var template = Entity.Dormant(name);
        var costume = template.Add(new Dyed { priority = priority, dye = new("Lit") { name = name } });
        costume.characterSkinModifiers.modifiers = [new() { skinIdentifier = "Body", materials = [new()] }];
        var cloak = new CostumeSkin { targetCharacters = [hero] };
        Make("Cloak", template, cloak, new SkinnedRenderer { bones = [Make("Head", template).transform] });
        Make("Hat", template, new CostumeMountingPoint { mountingPointIdentifier = "Head" }, new MeshRenderer());
        cloak.BeforeSave();
        costume.BeforeSave();
        var item = new CostumeHeadItem { costumeObjects = [new()] };
        item.costumeObjects[0].SetAsset(template);
        return item;
    }

    /// <summary>Fills in its own material, since there is no bundle to load it from.</summary>
    sealed class Dyed : Costume
    {
        public Material dye = null!;

        /// <summary>
        /// The modifier holds an empty asset reference until this runs, so the dye must be set
        /// here, before the manager applies the skin.
        /// </summary>
        protected override void Created() => characterSkinModifiers.modifiers[0].materials[0].SetAsset(dye);
    }
}
