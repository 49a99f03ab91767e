/*
 * Dresses two heroes through the outfit screens, then takes the second into a stage, checking the
 * model's meshes after each change. The steps form one chain: the first stocks the account, and
 * later ones begin with what the hero wore at the end of the one before. TryOn goes through the
 * outfits and leaves the last one on, which the crown step and the stage steps rely on. The checks
 * all end in ExpectWears, where a null name means that the piece must be hidden.
 */
using Thornwick.Data;
using Thornwick.UI;

namespace Thornwick.Scenarios;

/// <summary>
/// Each hero wears the head and body pieces of the loadout, shaped as their items, on the turning preview and in a
/// stage: the model's pieces are compared with the looks that the model holds for the items.
/// </summary>
public sealed class WornLooksScenario : ItemScreensScenario
{
    const string Hat = "Felt Hat", Jerkin = "Leather Jerkin";

    /// <summary>
    /// The order matters: the last pair stays on after TryOn, and the crown step expects its body
    /// piece through outfits[^1].
    /// </summary>
    static readonly (string head, string body)[] outfits =
    [
        ("Crier's Hat", "Gardener's Coat"),
        ("Watch Helm", "Gate Cuirass"),
        ("Captain's Helm", "Dusk Mantle"),
        ("Briar Crown", "Lantern Plate"),
    ];

    protected override void Play()
    {
        Step("Both heroes arrive with every hat and coat, and have learnt enough to wear them all", () =>
        {
            ArriveWithPlenty();
            // Pieces that the outfits name but this list does not, such as the Watch Helm, have to
            // come from ArriveWithPlenty.
            string[] more = ["Crier's Hat", "Captain's Helm", "Gardener's Coat", "Gate Cuirass", "Lantern Plate"];
            ChangeAccount(state =>
            {
                // Given before the loop below, so that the Lamplighter is among the heroes it
                // raises.
                Give(state, [Item("The Lamplighter"), .. more.Select(Item)]);

                // Five-star pieces are for heroes who have learnt enough.
                foreach (var (index, owned) in state.items.Index().ToList())
                {
                    if (GameItemDatabase.instance.GetItemByID<CharacterItem>(owned.itemID) is not { } hero) continue;

                    var nodes = hero.characterUpgradeGraph!.GetCharacterUpgradeNodes();
                    // Nodes are filed under the id of the owned copy, not the item's. The level is
                    // set to match their number: twelve nodes learnt give level 12.
                    state.upgradeNodes[owned.id] = [.. nodes.Select(node => node.uniqueIdentifier)];
                    // The loop runs over a copy made by ToList, so an entry can be replaced while
                    // going through it.
                    state.items[index] = owned with { level = (uint)nodes.Count() };
                }
            });
        });
        Step("A new Warden wears the hat and the jerkin that she came with", () =>
        {
            OpenEditor();
            ExpectWears(Preview(), Hat, Jerkin);
        });
        TryOn("The Warden");
        Step("A crown of candles takes the place of her hat, and leaves it in the loadout", () =>
        {
            // TryOn left the Briar Crown on; the hat goes on first so that the loadout's head
            // piece is known.
            Wear(EquipmentSlot.Head, Hat);
            Wear(EquipmentSlot.CosHead, "Candle Crown");
            // The candle crown hides the head piece, while the body keeps the Lantern Plate.
            ExpectWears(Preview(), null, outfits[^1].body);
            // Hidden is not taken off: the loadout still names the hat, which is why it shows
            // again once the crown is gone.
            ExpectEqual(Owned(Hat).id, edited.headInventoryItemID);
            Pick(Open<InventoryItemGrid>($"Gear/Grid/{EquipmentSlot.CosHead}"), "Candle Crown");
            Click("Take Off");
            Click("Back");
            ExpectWears(Preview(), Hat, outfits[^1].body);
        });
        Step("The Lamplighter, who came with nothing to wear, wears nothing over her hood and coat", () =>
        {
            GoHome();
            Open<EquipmentMenuUI>("Hero");
            // First throws if no card bears the name, so a hero missing from the account fails
            // here.
            Click(Scenes.FindAll<CharacterItemComponent>()
                .First(card => card.characterText.text == "The Lamplighter").button);
            Click("Outfit");
            WaitFor<EquipmentSelectorUI>();
            Settle();
            ExpectWears(Preview(), null, null);
        });
        Step("The Lamplighter puts on the hat and the jerkin", () =>
        {
            Wear(EquipmentSlot.Head, Hat);
            Wear(EquipmentSlot.Body, Jerkin);
            ExpectWears(Preview(), Hat, Jerkin);
        });
        TryOn("The Lamplighter");
        Step("In a stage the hero fights in the loadout", () =>
        {
            GoHome();
            StartStage("Market Square");
            Advance(() => Bot.enemies.Any());
            // The loadout is now the last outfit that the Lamplighter tried on.
            ExpectWearsLoadout(hero.FindInChildren<WornLooks>()!);
        });
        Step("And takes the bow after the victory in it", () =>
        {
            AdvanceToVictory();
            // The victory pose has a model of its own, so its looks are checked apart from the
            // fighting hero's.
            var pose = WaitFor<CutsceneCostumeManager>();
            RunFrames(2);
            ExpectWearsLoadout(pose.FindInChildren<WornLooks>()!);
        });
    }

    /// <summary>The hero who plays wears the head and body pieces of the loadout that entered the stage.</summary>
    static void ExpectWearsLoadout(WornLooks looks)
    {
        // Expected names come from the data that the hero plays with, not from outfits, so the
        // check holds for any loadout with a head piece.
        var loadout = hero.playerGameData;
        string? head = WornLooks.ItemOf(loadout.headInventoryItem)?.name;
        // Without this, an empty head slot would turn into null, and ExpectWears would be content
        // with a bare head.
        Expect(head != null, "the loadout to hold a head piece");
        ExpectWears(looks, head, WornLooks.ItemOf(loadout.bodyInventoryItem)?.name);
    }

    /// <summary>
    /// The name is for the step's title alone. Whoever the editor shows is dressed, so the right
    /// hero must be open before the call.
    /// </summary>
    void TryOn(string hero)
    {
        foreach (var (head, body) in outfits)
        {
            Step($"{hero} tries on the {head} and the {body}", () =>
            {
                Wear(EquipmentSlot.Head, head);
                Wear(EquipmentSlot.Body, body);
                ExpectWears(Preview(), head, body);
            });
        }
    }

    /// <summary>
    /// Found anew for each check, so a preview replaced when the screen or hero changes is not
    /// judged by its old model.
    /// </summary>
    WornLooks Preview() => WaitFor<CharacterPreview>().FindInChildren<WornLooks>()!;

    static void ExpectWears(WornLooks looks, string? head, string? body)
    {
        foreach (var (piece, name) in new[] { (looks.head, head), (looks.body, body) })
        {
            // Checked before the null test, so a piece that should be hidden but shows is caught
            // as well.
            ExpectEqual(name != null, piece.entity.isActive, $"whether the {piece.entity.name} shows");
            if (name == null) continue;

            var mesh = looks.LookOf(piece, (EquipmentItem)Item(name));
            // Kept apart from the comparison, so that a model without a look for the item is told
            // from one wearing the wrong mesh.
            Expect(mesh != null, $"the model to have a look for the {name}");
            Expect(piece.mesh == mesh, $"the {piece.entity.name} to be shaped as the {name}");
        }
    }
}
