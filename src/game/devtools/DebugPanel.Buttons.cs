/*
 * Fills the panel's test, arena, account and ability button lists. Each build method only appends,
 * so running one twice on the same list doubles its buttons. Labels and clicks are delegates built
 * through Make, and they look up the arena, player, account or network service when they run, not
 * when the list is built. That lets the buttons outlive a battle or an account, and clicks that
 * need a player, account or brain do nothing while it is absent.
 */
using System;
using System.Collections.Generic;
using Stage;
using Tovik.Core;
using Vorn;

namespace Tovik.Vardelin;

// The fixed button lists: tests, arena, account, abilities.
public sealed partial class DebugPanel
{
    /// <summary>
    /// The text is a function so that a label showing a switch's state follows it each time the
    /// label is read.
    /// </summary>
    static Button Make(Func<string> text, Action click) => new() { OnText = text, OnClick = click };

    static Button Make(string text, Action click) => Make(() => text, click);

    static Account? PlayerAccount => GameContext.Instance?.Account;

    /// <summary>
    /// Null without an arena, without a player in it, or when the player fails IsAlive(), so
    /// callers need a single null check.
    /// </summary>
    static Unit? LocalPlayer => ArenaController.Instance?.Player is { } player && player.IsAlive() ? player : null;

    void BuildTestButtons()
    {
        testButtons.Add(Make(LogUtil.Colored("Enter lobby", Colors.yellow), () =>
        {
            if (GameContext.State is BattleArenaGameState)
                NetworkService.Instance.GotoMainMenu();
        }));
        // The label shows false when there is no local player, and the click then changes nothing.
        testButtons.Add(Make(() => "Invulnerability:" + GetColoredBool(LocalPlayer?.IsInvulnerable ?? false), () =>
        {
            if (LocalPlayer is { } player)
                player.IsInvulnerable = !player.IsInvulnerable;
        }));
        testButtons.Add(Make(LogUtil.Colored("Remove VIP", Colors.yellow), PlayerNetDataService.RemoveVIP));
        testButtons.Add(Make(LogUtil.Colored("Link facebook", Colors.yellow),
            () => SembrixFacebookAuth.Instance.LinkFacebook(null, null)));
        testButtons.Add(Make(LogUtil.Colored("Unlink facebook", Colors.yellow),
            () => SembrixFacebookAuth.Instance.UnlinkFacebook(null, null)));
        testButtons.Add(Make(LogUtil.Colored("show skins", Colors.yellow), () =>
        {
            foreach (var itemId in PlayerNetDataService.GetAllSkins())
                LogUtil.DebugLog(itemId);
        }));
        testButtons.Add(Make("Hurt50Percent", () =>
        {
            if (ArenaController.Instance is not null && LocalPlayer is { } player)
                player.Healths.Hurt50Percent();
        }));
        testButtons.Add(Make("Test arena 1", () => EnterTestArena("TestArena_1")));
        testButtons.Add(Make("Test arena 2", () => EnterTestArena("TestArena_2")));
    }

    static void EnterTestArena(string name) =>
        GameContext.Instance.GameController.CommandEnterArea(new ArenaData { Name = name }, null, false, null);

    void BuildArenaButtons()
    {
        // The label names what the click will do, not the current state: while the sliders are
        // shown it reads "Hide camera slider".
        arenaButtons.Add(Make(() => LogUtil.Colored((_showCameraSliders ? "Hide" : "Show") + " camera slider",
            Colors.yellow), () =>
        {
            _showCameraSliders = !_showCameraSliders;
            HidePanel();
        }));
        arenaButtons.Add(Make("Create test player", () =>
        {
            if (GameContext.State is BattleArenaGameState)
                ArenaController.Instance?.SpawnTestPlayer();
        }));
        arenaButtons.Add(Make("Kill me", () =>
        {
            if (GameContext.State is BattleArenaGameState && LocalPlayer is { } player)
                player.Healths.Kill();
        }));
        arenaButtons.Add(Make(() => "IsLockedMaster:" + GetColoredBool(NetworkService.Instance.IsLockedMaster),
            () => NetworkService.Instance.IsLockedMaster = !NetworkService.Instance.IsLockedMaster));
        arenaButtons.Add(Make("Change master", () => NetworkService.Instance.SwitchMasterToOtherPlayer()));
    }

    void BuildAccountButtons()
    {
        // Wraps an account action so that the account is looked up at each click; a null account
        // skips the action, which lets the entries below use their argument unchecked.
        void Add(string label, Colors colour, Action<Account> click) =>
            accountButtons.Add(Make(LogUtil.Colored(label, colour), () =>
            {
                if (PlayerAccount is { } account)
                    click(account);
            }));

        Add("Reset", Colors.red, a => a.ResetProgress());
        Add("+1 Level", Colors.green, a => a.PlusLevelDebug());
        Add("-1 Level", Colors.red, a => a.MinusevelDebug());
        Add("+100 Gems", Colors.yellow, a => a.AddGems(100));
        Add("+1000 Gems", Colors.yellow, a => a.AddGems(1000));
        Add("+100 Points", Colors.blue, a => a.AddPoints(100));
        Add("+1000 Points", Colors.blue, a => a.AddPoints(1000));
        // Label and amount are separate literals, here "+1k" and 1000, so a change to one needs
        // the same change to the other.
        Add("+1k Experiences", Colors.red, a => a.AddExperience(1000));
        Add("+10k Experiences", Colors.red, a => a.AddExperience(10000));
        Add("+100k Experiences", Colors.red, a => a.AddExperience(100000));
        Add("+1M Experiences", Colors.red, a => a.AddExperience(1000000));
        Add("+1 Attack", Colors.cyan, a => a.AddAttribute(Account.PlayerAttribute.Attack));
        Add("+1 Defense", Colors.cyan, a => a.AddAttribute(Account.PlayerAttribute.Defense));
        Add("+1 Health", Colors.cyan, a => a.AddAttribute(Account.PlayerAttribute.Health));
        Add("+1 Speed", Colors.cyan, a => a.AddAttribute(Account.PlayerAttribute.Speed));
    }

    void BuildAbilitiesButtons()
    {
        abilitiesButtons.Add(Make(() => "NoCooldown:" + GetColoredBool(Ability.IsNoCooldown),
            () => Ability.IsNoCooldown = !Ability.IsNoCooldown));
        // The rows are read once, while building; an ability added to the data afterwards gets no
        // button until the list is built again.
        foreach (var row in GameData.PlayerAbilityData)
        {
            var ability = row;
            abilitiesButtons.Add(Make(() => getAbilityName(ability), () =>
            {
                // The click uses the first entry of Levels, whatever level the player has, and an
                // ability with no levels does nothing. The command goes through the player's
                // brain, which is fetched now because it belongs to the current arena.
                var brain = ArenaController.PlayerArenaController?.PlayerBrain;
                if (brain is not null && ability.Levels.Length > 0)
                    brain.CommandUseAbility(ability.Levels[0]);
            }));
        }
    }

    /// <summary>
    /// Colours the name by group: Basic red, Auras blue, and any other group, including one added
    /// later, yellow.
    /// </summary>
    static string getAbilityName(PlayerAbilityData ability) => LogUtil.Colored(ability.Name, ability.Group switch
    {
        AbilitiesGroup.Basic => Colors.red,
        AbilitiesGroup.Auras => Colors.blue,
        _ => Colors.yellow,
    });
}
