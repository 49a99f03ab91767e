using Thornwick.UI;

namespace Thornwick.Scenarios;

/// <summary>A new player wins Market Square alone, and goes through the result pages back to town.</summary>
public sealed class SoloStageScenario : StageScenario
{
    static int gold => TwkNetworking.Inventory.inventoryData.currencyData.gold;

    /// <summary>The well market's fight, watched from before it starts until its checks have been read.</summary>
    StreamWatch? stream;
    HudWatch? hud;
    bool isMarketWatched;

    protected override void Play()
    {
        Step("The loading bar passes half, and goes once the hero is there", () =>
        {
            ReachMainMenu();
            OpenStage("Market Square");
            Click("Play");
            Click("Play Alone");
            float mostShown = 0;
            WaitUntil(() =>
            {
                if (SceneLoadingManager.instance.OrNull()?.loadingProgressSlider is { } bar)
                    mostShown = Math.Max(mostShown, bar.value);
                return GameManager.instance != null && SceneLoadingManager.instance == null;
            }, what: "the end of the loading screen");
            Log.Info($"The loading bar showed at most {mostShown:0.00}");
            Expect(mostShown > 0.5f, $"a bar past half, but it showed at most {mostShown:0.00}");
            Expect(Player.mine != null, "the hero on the stage as the loading screen goes");
            GameManager.instance!.GetGameTimeSinceStart(out float counted);
            Note($"The stage's clock read {counted:0.0} s as the loading screen went");
        });
        Step("The stage opens with its cut-scene", () =>
        {
            WaitForText("At sundown");
            RunSeconds(2);
            Expect(!PveMissionStartUI.instance!.content.isActive);
        });
        Step("Thornlings rise between the stalls", () =>
        {
            WaitForText("stirring");
            RunSeconds(2.4f);
        });
        Step("The start banner follows the cut-scene", () =>
        {
            WaitForText("Drive Back the Briars");
            GameManager.instance!.GetGameTimeSinceStart(out float counted);
            Note($"The stage's clock read {counted:0.0} s as the start banner showed");
            Expect(shownTexts.Contains("Hero Lv"), "the HUD's level called the hero's");
            RunSeconds(1);
        });
        PlayMenus();
        Step("A chest opens for whoever comes near", () =>
        {
            WatchMarket();
            OpenChest(0);
        });
        PlayStalls();
        Step("The second checkpoint sends a spitter", () =>
        {
            OpenChest(1);
            // Its first wave places a spitter on its post and a thornling below it as it begins.
            Advance(() => HasSent("Guild Yard", 2));
            var placed = rule.currentCheckPoint!.startProcess!.unitSpawnRecords;
            ExpectEqual(1, placed.Count(spawn => spawn.assetID == "Spitter"));
            RunSeconds(1);
        });
        Step("The flag leads on to the guild tower", () =>
        {
            Advance(() => rule.currentCheckPoint!.status == CheckPointStatus.Finished);
        });
        PlayResults();
    }

    void PlayMenus()
    {
        Step("Escape opens the pause menu", () =>
        {
            WaitUntil(() => !PveMissionStartUI.instance!.content.isActive);
            Tap(Key.Escape);
            WaitForText("The Town at Dusk");
            RunSeconds(0.4f);
            Expect(!MouseCapture.isCaptured);
        });
        Step("The options can be reached from it", () =>
        {
            Click("Options");
            WaitForText("Shadows");
            RunSeconds(0.4f);
        });
        Step("Escape returns to the game", () =>
        {
            Tap(Key.Escape);
            RunFrames(2);
            Expect(MouseCapture.isCaptured);
        });
    }

    void PlayStalls()
    {
        Step("The first checkpoint raises its barriers", () =>
        {
            Advance(() => Bot.enemies.Any());
            var stalls = rule.currentCheckPoint!;
            Expect(stalls.checkPointObjects.All(barrier => barrier.isActive));

            // The hero holds its fire until the stream has two out, so that it is full once and what it waits after
            // a kill is measured: a quick hand kills each before the next comes, and would never see the wait.
            WaitUntil(() => stalls.startProcess!.existingCount >= 2, 15 * FramesPerSecond, "a second enemy");
        });
        Step("A hit shows its number and the enemy's bar, for a second", () =>
        {
            bot.usesSkills = false;
            Advance(() => Scenes.FindAll<DigitIndicator>().Count >= 2
                && Scenes.FindAll<HealthIndicator>().Exists(IsDrawn));
            var shown = Scenes.FindAll<HealthIndicator>().Find(IsDrawn)!;

            // Shots still in flight may land after the bot has let go, so the second counts from the last of them,
            // on the fallen too: a bar fades out as its enemy drops.
            WaitUntil(() => Unit.all.All(unit =>
                unit.IsPlayer() || Clock.time - unit.GetUnitHealth().localLastDamagedTime > 1.4f));
            // An enemy that the hits felled has been taken away by now, and its bar with it.
            Expect(shown.OrNull() is not { entity.isActiveInScene: true } stillShown
                || stillShown.healthCanvasGroup.alpha < 0.1f,
                $"the bar gone a second after the last hit, not at {shown.healthCanvasGroup.alpha:0.00}");
            Advance(() => Scenes.FindAll<HealthIndicator>().Exists(IsDrawn));
        });
        Step("A cast cuts in, drains the mana bar and counts its card's cooldown down", () =>
        {
            // Mana comes slowly from hits and crystals, and under load waiting for it outlasted the fight, so the bar
            // is filled here, and given time to come up, before the bot may cast: what this step looks at is the
            // cast, not the earning.
            hero.health.RecoverMana(hero.health.GetMaxMana());
            RunSeconds(1);
            bot.usesSkills = true;
            var manaBar = Scenes.FindAll<PlayerStatusUI>().Single(status => !status.isMember).manaSlider!;
            float manaBefore = 0;
            Advance(() =>
            {
                if (AbilityCastUI.instance!.content.isActive) return true;

                manaBefore = manaBar.value;
                return false;
            });
            RunSeconds(0.4f);
            Expect(manaBar.value < manaBefore, $"a mana bar below {manaBefore:0.00}, not {manaBar.value:0.00}");
            var cooling = Scenes.FindAll<PlayerCardUI>().Find(card => card.cooldownText.isLive)!;
            float left = hero.abilityManager.GetCooldownRemainingTime(cooling.card);
            Expect(!cooling.buttons[0].enabled);
            ExpectEqual($"{Maths.CeilingToInt(left)}", cooling.cooldownText.text);
        });
        Step("A second cast within three seconds of a cut-in brings none", () =>
        {
            var cutIn = AbilityCastUI.instance!;
            float restsUntil = cutIn.cooldown.availableTime;
            int casts = 0;
            void Count(PlayerAbilityDef ability, uint level) => casts++;

            // The card is made ready here rather than waited for, so that the cast falls inside the rest.
            hero.abilityManager.ResetAbilityCooldowns();
            hero.health.RecoverMana(hero.health.GetMaxMana());
            var card = Enum.GetValues<EquippedCard>().First(hero.motor.IsAbilityCastingAvailable);
            var animator = hero.Get<GeneralPlayerAnimator>();
            GameManager.instance!.onLocalPlayerCastAbility += Count;
            try
            {
                WaitUntil(() => animator.CanCastAbility(card) || Clock.time >= restsUntil);
                bot.Cast(card);
                WaitUntil(() => casts > 0 || Clock.time >= restsUntil);
            }
            finally
            {
                GameManager.instance.onLocalPlayerCastAbility -= Count;
            }

            Expect(casts > 0, $"a cast before the cut-in's rest ended at {restsUntil:0.00} s, at {Clock.time:0.00} s");
            ExpectEqual(restsUntil, cutIn.cooldown.availableTime, "the end of the cut-in's rest");
        });
        Step("It sends thirteen, two at a time, 6 s apart and 4 s after a kill or more, and lowers its barriers", () =>
        {
            var watch = stream!;
            var stalls = watch.fight;
            Advance(() => stalls.status == CheckPointStatus.Finished);
            Note($"{watch.sends} sent, the first {watch.firstSentAfter:0.00} s into the fight; at most "
                + $"{watch.mostAlive} alive, at least {watch.shortestGap:0.00} s apart; the next came at least "
                + $"{watch.shortestWaitAfterKill:0.00} s after a kill");
            Expect(watch.mostAlive <= 2, $"two alive at most, but saw {watch.mostAlive}");
            Expect(watch.shortestGap >= 5.9f, "6 s or more between one enemy and the next, but saw "
                + (watch.shortestGap is { } gap ? $"{gap}" : $"{watch.sends} sent"));
            Expect(watch.shortestWaitAfterKill >= 3.9f, "4 s or more from a kill to the next enemy, but saw "
                + (watch.shortestWaitAfterKill is { } wait ? $"{wait}" : "no kill from two out"));
            ExpectEqual(13u, stalls.startProcess!.spawnedCount);
            Expect(!stalls.checkPointObjects.Any(barrier => barrier.isActive));
        });
        Step("Through the fight the cut-in kept its pace, the target marker glided and locked, and goal markers shrank far off", () =>
        {
            // A cut-in still on is measured once it has gone.
            WaitUntil(() => !AbilityCastUI.instance!.content.isActive);
            isMarketWatched = false;
            Log.Info($"Cut-ins of {string.Join(", ", hud!.cutInLengths.Select(seconds => $"{seconds:0.00}"))} s, "
                + $"at least {hud.shortestGap:0.00} s apart; "
                + $"{hud.glides} glides and {hud.jumps} jumps of the marker");
            Expect(hud.cutInLengths.Any() && hud.cutInLengths.All(seconds => seconds is > 1.95f and < 2.1f),
                $"cut-ins of 2 s, not {string.Join(", ", hud.cutInLengths)}");
            Expect(hud.shortestGap is null or >= 2.95f, $"cut-ins 3 s apart at least, not {hud.shortestGap}");
            Expect(hud.sawLockedLook && hud.sawFreeLook, "the marker's two looks");
            Expect(hud.glides > 0, $"a marker that glides, but it jumped {hud.jumps} times and glided never");
            Expect(hud.markerDistances.Exists(metres => metres < 8) && hud.markerDistances.Exists(metres => metres > 15),
                $"goal markers near and far, but they were seen only at {hud.markerDistances.DefaultIfEmpty().Min():0.0}"
                + $" to {hud.markerDistances.DefaultIfEmpty().Max():0.0} m");
            ExpectNear(0, hud.markerScaleMiss, 0.03f, "the worst miss of a goal marker's scale");
        });
    }

    /// <summary>
    /// Has the well market's stream and the HUD watched in every frame from the fight's start on, so that what the
    /// fight's last steps check does not hang on how long the steps before them took: the stream goes on while they
    /// play, and under load it was partly or wholly past before they were done.
    /// </summary>
    void WatchMarket()
    {
        var market = CheckPointManager.instance!.checkPoints
            .Single(each => each.transform.parent?.entity.name == "Well Market");
        var watch = stream = new StreamWatch(market, full: 2);
        isMarketWatched = true;
        WatchEveryFrame(() =>
        {
            if (!isMarketWatched) return;

            watch.Observe();
            if (market.status == CheckPointStatus.NotStarted) return;

            hud ??= new();
            if (Player.mine is { } mine) hud.Observe(mine);
        });
    }

    /// <summary>A bar goes back to the pool as it stood when its enemy is taken away: only a live one shows.</summary>
    static bool IsDrawn(HealthIndicator bar) => bar.entity.isActiveInScene && bar.healthCanvasGroup.alpha > 0.9f;

    void PlayResults()
    {
        int goldBefore = gold;
        float wonAt = 0;

        // The rule outlives its room, and still holds what the win met once the menus are back.
        DungeonRule? ended = null;
        Step("Reaching the tower wins the stage", () =>
        {
            Advance(() => PveMissionCompleteUI.instance!.content.isActive);
            (wonAt, ended) = (Clock.time, rule);
            RunSeconds(0.8f);
        });
        Step("The conclusion tells the time and the challenges", () =>
        {
            WaitForText("Revivals");
            Log.Info($"The results came {Clock.time - wonAt:0.00} s after the banner");
            Expect(Clock.time - wonAt >= 6.5f, $"the results 6.5 s after the banner, not {Clock.time - wonAt:0.0}");
            WaitForText(TimeSpan.FromSeconds((int)rule.completeTime).ToString());
            RunSeconds(1.5f);
            Expect(CutsceneAvoider.isAvoiding);
            Log.Info($"Won in {rule.completeTime:0} s");
        });
        Step("The rewards are the server's", () =>
        {
            Click("Next");
            WaitForText($"+{rule.gameStage!.playerXpReward} XP");
            var bar = WaitFor<PveMissionMainRewardingUI>().xpSlider;
            float start = bar.value;
            RunSeconds(0.9f);
            ExpectEqual(start, bar.value, "the experience bar before a second has passed");
            RunSeconds(0.3f);
            Expect(bar.value != start, "the experience bar to be filling after a second");
            RunSeconds(1);
            float end = bar.value;
            RunSeconds(0.3f);
            ExpectEqual(end, bar.value, "the experience bar once it has filled for a second");
            WaitForText($"x{rule.report!.Value.gameReward.currencyGain.gold}");
            Expect(gold > goldBefore);
        });
        Step("The challenges show what they pay", () =>
        {
            Click("Next");
            WaitForText("Challenges");
            RunSeconds(0.5f);
            Expect(rule.completeGameStageChallengeIDs.Contains(rule.gameStage!.gameStageChallengeSetups
                .Single(setup => setup.gameStageChallenge is OpenAllChestBoxChallenge).gameStageChallenge.id));
        });
        Step("An extra reward is offered", () =>
        {
            Click("Next");
            WaitForWidget("Watch Video");
            RunSeconds(0.5f);
            goldBefore = gold;
        });
        Step("A video plays", () =>
        {
            Click("Watch Video");
            WaitForText("Wick & Daughters");
            RunSeconds(0.6f);
        });
        Step("The extra reward is paid", () =>
        {
            WaitForText("Added to your bag");
            RunSeconds(0.5f);
            Expect(gold > goldBefore);
        });
        Step("The last page leads back to town", () =>
        {
            Click("Back to Town");
            WaitForScene("MainMenu");
            RunSeconds(1);
        });
        Step("The chapter counts the challenges that the win met", () =>
        {
            Click("Adventure");
            WaitForPanel(MainMenuPanelType.PVEChapterSelection);
            var won = ended!.gameStage!;
            var chapter = PVEChapterSelection.instance!.GetElementInfos()
                .Single(each => each.element.gameChapter == won.chapter);
            int total = GameStageDatabase.instance.gameStages
                .Where(stage => stage.chapter == won.chapter && stage.difficulty == won.difficulty)
                .Sum(stage => stage.gameStageChallengeSetups.Length);
            ExpectEqual(DescriptionHelper.ToPercentageDisplayString(
                (float)ended.completeGameStageChallengeIDs.Count / total), chapter.component.progressText.text);
            Click("Back");
        });
    }

    void OpenChest(int index)
    {
        var chest = GameChestBoxManager.instance!.chestBoxes[index];
        bot.WalkTo(chest.transform.position, within: 1.5f, sprints: true);
        WaitUntil(() => chest.isOpened);
        RunSeconds(0.6f);
    }
}
