/*
 * Init shows the call button only to an alpha, wraps both widgets in cooldown buttons and
 * subscribes to alpha changes. A click passes the dead check, goes out through the network
 * services and then starts that button's cooldown. Later alpha changes only switch the call
 * button's visibility. Destroy undoes the subscriptions and must be paired with Init.
 */
using Quorel;
using Vorn;

namespace Tovik.Vardelin;

/// <summary>
/// The alpha-player buttons: the alpha may call the others to a gathering point, and anyone may go there; both
/// wait 10 seconds between uses and do nothing while the player is dead.
/// </summary>
public sealed class AlfaController
{
    private const float CooldownSeconds = 10;

    private readonly InGameScreenInformer _informer;
    private CooldownButton? _alfaCallButton;
    private CooldownButton? _alfaComeButton;

    public AlfaController(InGameScreenInformer informer) => _informer = informer;

    private static string LocalUserId => QuorelNetwork.LocalPlayer?.UserId ?? "";

    public void Init()
    {
        var network = NetworkService.Instance;
        var me = LocalUserId;
        // The length test matters when there is no local player: the empty id could otherwise
        // equal an empty alpha id and show the button.
        var isAlfa = me.Length > 0 && (me == network.GetAlfaPlayer() || me == network.GetAlfaPlayerRedTeam()
            || me == network.GetAlfaPlayerGreenTeam());
        _informer.AlfaCallButton?.SceneObject.SetActive(isAlfa);
        _alfaComeButton = Make(_informer.AlfaComeButton, OnAlfaComeClick);
        _alfaCallButton = Make(_informer.AlfaCallButton, OnAlfaCallClick);
        GlobalEventManager.Get.GetEvent<AlfaPlayerChangedEvent>().Subscribe(OnAlfaPlayerChanged);
    }

    /// <summary>
    /// A widget absent from the layout gives null, which later uses of the button fields allow for.
    /// </summary>
    private static CooldownButton? Make(Stage.Interface.Button? widget, ButtonBase.OnButtonDelegate handler)
    {
        if (widget is null)
            return null;
        var button = new CooldownButton();
        button.SetCooldownTime(CooldownSeconds);
        button.Init(widget, false);
        button.OnClick += handler;
        return button;
    }

    /// <summary>
    /// With no player controller the player counts as dead, so clicks are ignored.
    /// </summary>
    private static bool PlayerIsDead => ArenaController.PlayerArenaController?.PlayerHealths.IsDead ?? true;

    public void OnAlfaCallClick(ButtonBase button)
    {
        if (PlayerIsDead)
            return;
        NetworkService.Instance.AlfaPlayerCall();
        // Started only after the dead check, so a press while dead costs no waiting time.
        _alfaCallButton?.StartCooldown();
    }

    public void OnAlfaComeClick(ButtonBase button)
    {
        if (PlayerIsDead)
            return;
        ArenaController.PlayerArenaController?.Player.GetComponent<PlayerNetworkService>()?.ComeToAlfaPlayer();
        _alfaComeButton?.StartCooldown();
    }

    public void OnAlfaPlayerChanged(Pair<int, string> change)
    {
        // A room that lacks the property gives null: nobody is the alpha then.
        var (team, userId) = (change.A, change.B ?? "");
        // Teams matter only in PvP: a player on team 1 ignores a change for team 2, but outside
        // PvP handles it. Without a local player the team counts as 0.
        var pvp = ArenaController.Instance?.IsPvpMode ?? false;
        if (pvp && team != (QuorelNetwork.LocalPlayer?.GetTeam() ?? 0))
            return;
        _informer.AlfaCallButton?.SceneObject.SetActive(userId.Length > 0 && userId == LocalUserId);
    }

    public void Destroy()
    {
        if (_alfaCallButton is not null)
            _alfaCallButton.OnClick -= OnAlfaCallClick;
        if (_alfaComeButton is not null)
            _alfaComeButton.OnClick -= OnAlfaComeClick;
        // Without this, the event would go on calling this controller after the HUD is done with
        // it.
        GlobalEventManager.Get.GetEvent<AlfaPlayerChangedEvent>().Unsubscribe(OnAlfaPlayerChanged);
    }
}
