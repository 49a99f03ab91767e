/*
 * Lets nodes be taken one by one against a state that is held locally. Show stores the character,
 * its tree and the callback, then Reset starts a blank state; the other methods work on these
 * fields, so Show has to come first. A selected node that passes CanUpgrade is marked, and the
 * tree and statistics are redrawn. Reset and Load replace the state through Adopt, and Confirm
 * hands it to the callback.
 */
using Thornwick.Data;
using Thornwick.UI;
using ZuEngine.UI;
using ZuNet;

namespace Thornwick;

/// <summary>A developer's panel for trying out a character's upgrade tree without the server.</summary>
public sealed class CharacterUpgradeDebug : ZuUtility.Singleton<CharacterUpgradeDebug>
{
    /// <summary>
    /// Passed as the selected uid so that no node matches. Null would make the manager choose the
    /// first node, and its event would reach OnNodeSelected and mark that node as owned if it could
    /// be upgraded. No node may use this uid.
    /// </summary>
    const uint NoNode = uint.MaxValue;

    public Entity content = null!;
    public Button confirmButton = null!, resetButton = null!, saveButton = null!, loadButton = null!;
    public Text levelText = null!;
    public CharacterUpgradeGraphManager manager = null!;
    public CharacterStatsUI statsUI = null!;

    Action<CharacterUpgradeState?>? onConfirm;
    CharacterUpgradeState? state;
    CharacterUpgradeGraph? characterUpgradeGraph;
    PlayerGameData playerGameData;
    CharacterItem? characterItem;

    /// <summary>
    /// Holds the character's id, so each character has its own saved state.
    /// </summary>
    string preferenceKey => $"TestingCharacterUpgradeState:{characterItem?.id}";

    /// <summary>A character without a tree is answered at once, with null.</summary>
    public void Show(PlayerGameData playerGameData, Action<CharacterUpgradeState?>? onConfirm)
    {
        var character = Possessions.ItemOf<CharacterItem>(playerGameData.characterInventoryItem);
        if (character?.characterUpgradeGraph is not { } graph)
        {
            onConfirm?.Invoke(null);
            return;
        }

        (this.playerGameData, this.onConfirm) = (playerGameData, onConfirm);
        (characterItem, characterUpgradeGraph) = (character, graph);
        content.isActive = true;
        Reset();
    }

    public void OnNodeSelected(CharacterUpgradeNodeUI? nodeUI)
    {
        if (nodeUI == null || state == null || characterUpgradeGraph == null) return;

        uint uid = nodeUI.node.uniqueIdentifier;
        // The refresh below selects the node again and so re-enters this method before it returns.
        // The state is changed first, and CanUpgrade has to refuse an owned node for that nested
        // call to stop here.
        if (!characterUpgradeGraph.CanUpgrade(state, uid)) return;
        state.SetUpgraded(uid, true);
        manager.Refresh(characterUpgradeGraph, state, resetScroll: false, uid);
        RefreshStats();
    }

    public void Reset()
    {
        if (characterUpgradeGraph != null) Adopt(new CharacterUpgradeState(characterUpgradeGraph.GetMaxNodeUID()));
    }

    public void Save()
    {
        if (state == null) return;

        // Preferences hold text, so the serialized bytes are stored as Base64, which Decode
        // reverses.
        var buffer = new NetBuffer();
        state.Serialize(buffer);
        Preferences.SetString(preferenceKey, Convert.ToBase64String(buffer.bytes));
    }

    public void Load()
    {
        // When nothing usable is stored, the state on show stays as it is.
        if (Decode(Preferences.GetString(preferenceKey)) is { } stored) Adopt(stored);
    }

    public void Confirm()
    {
        // Hidden before the callback runs, so a callback that calls Show again leaves the panel
        // visible.
        content.isActive = false;
        onConfirm?.Invoke(state);
    }

    public void RefreshStats()
    {
        var attributes = characterItem?.characterAttribute?.characterAttribute.CreateCharacterAttribute(playerGameData);
        int level = 1;
        if (characterUpgradeGraph != null && state != null)
        {
            attributes?.Upgrade(characterUpgradeGraph, state);
            // Uids run from 0 to the highest one inclusive, hence the + 1. With a highest uid of 4
            // and nodes 0 and 1 owned, the count is 2 and the level shown is 3.
            level += Enumerable.Range(0, (int)characterUpgradeGraph.GetMaxNodeUID() + 1)
                .Count(uid => state.IsUpgraded((uint)uid));
        }

        statsUI.Refresh(attributes);
        UIUtility.SetDigitText(levelText, level);
    }

    protected override void Created()
    {
        base.Created();
        manager.onNodeSelected += OnNodeSelected;
        resetButton.onClick.Add(Reset);
        confirmButton.onClick.Add(Confirm);
        saveButton.onClick.Add(Save);
        loadButton.onClick.Add(Load);
    }

    /// <summary>Null for a text that is empty or spoilt.</summary>
    static CharacterUpgradeState? Decode(string text)
    {
        if (text == "") return null;
        // Malformed Base64 and InvalidDataException give null; other exceptions pass on to the
        // caller of Load.
        try
        {
            byte[] bytes = Convert.FromBase64String(text);
            var decoded = new CharacterUpgradeState();
            decoded.Deserialize(new NetBuffer { data = bytes, lengthBits = bytes.Length * 8 });
            return decoded;
        }
        catch (Exception exception) when (exception is FormatException or InvalidDataException)
        {
            return null;
        }
    }

    void Adopt(CharacterUpgradeState tried)
    {
        // Set before the redraw, because RefreshStats reads the field and not the parameter.
        state = tried;
        manager.Refresh(characterUpgradeGraph, tried, resetScroll: true, NoNode);
        RefreshStats();
    }
}
