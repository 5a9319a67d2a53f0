/*
 * Adds to and reads three stored currency amounts, with one live component registered in a static
 * field. Awake registers it, the Instance getter searches the scene when that registration is
 * missing or destroyed, and OnDestroy clears it. No amount is held here: calls go to Prefs, and
 * additions use the CoinBalance sum.
 */
using Baywise.Engine;
using Baywise.Game.Platform;

namespace Baywise.Game.Progress;

/// <summary>A small accessor for the currencies. "SetGame..." adds to the stored amount, it does not replace it.</summary>
public sealed class PlayerPrefManager : GameBehaviour
{
    static PlayerPrefManager? _instance;

    public static PlayerPrefManager? Instance
    {
        get
        {
            // The static field can outlast its game object, so a destroyed one counts as
            // unregistered.
            if (_instance is { } registered && !registered.GameObject.IsDestroyed)
                return registered;
            _instance = null;
            var runtime = Engine.Runtime.Current;
            try
            {
                _instance = runtime?.Scene.FindObjectOfType<PlayerPrefManager>();
            }
            catch (Exception e)
            {
                runtime?.Log.Info(e.Message);
                if (runtime?.Scenes.Current is { } scene)
                {
                    var holder = new GameObject("PlayerPrefManager", scene);
                    _instance = holder.AddComponent<PlayerPrefManager>();
                }
            }
            return _instance;
        }
    }

    protected override void Awake()
    {
        // The first live component keeps the registration; a later one destroys its own game
        // object.
        if (_instance is { } other && !other.GameObject.IsDestroyed && other != this)
        {
            Destroy(GameObject);
            return;
        }
        _instance = this;
    }

    protected override void Start() => Log.Debug("initialized PlayerPrefManager");

    protected override void OnDestroy()
    {
        // A duplicate removed by Awake also ends here, and must not clear the surviving
        // component's registration.
        if (_instance == this)
            _instance = null;
    }

    /// <summary>
    /// A negative amount subtracts, and the sum stops at the 32-bit ends: 2147483647 plus 5 stays
    /// 2147483647.
    /// </summary>
    public void SetGameCoins(int coins) => CoinBalance.Add(Prefs, coins);
    public void SetGameDiamonds(int diamond) => Add(SaveKeys.Diamonds, diamond);
    public void SetGameGems(int Gems) => Add(SaveKeys.Gems, Gems);

    public void SetGameReward(int coins, int diamond, int Gems)
    {
        SetGameCoins(coins);
        SetGameDiamonds(diamond);
        SetGameGems(Gems);
    }

    public int GetGameCoins() => Prefs.GetInt(SaveKeys.Coins);
    public int GetGameDiamonds() => Prefs.GetInt(SaveKeys.Diamonds);
    public int GetGameGems() => Prefs.GetInt(SaveKeys.Gems);

    /// <summary>Adds without wrapping round, by the same rule as the coins.</summary>
    void Add(string key, int amount) => Prefs.SetInt(key, CoinBalance.Plus(Prefs.GetInt(key), amount));
}
