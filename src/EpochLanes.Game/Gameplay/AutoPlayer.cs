using EpochLanes.Engine.Core;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Menus;
using EpochLanes.Game.Menus.Widgets;
using EpochLanes.Game.PluginInterface;

namespace EpochLanes.Game.Gameplay;

/// <summary>A simple bot on the player's side: it summons units with the battle screen's buttons as the player would, for demos, smoke runs and the battle simulator.</summary>
public sealed class AutoPlayer : Component
{
    public const string ObjectName = "Auto Player";

    /// <summary>
    /// The bot saves up the food of this many melee units before it sends any, and then spends it: a lone unit falls
    /// to the opponent's tower before it reaches the base.
    /// </summary>
    public const int SquadSize = 7;

    /// <summary>
    /// While at least this many of its units stand in the opponent's half, the bot sends every unit it can pay for:
    /// a squad at the tower melts a unit every few seconds, and the late ones finish what it started.
    /// </summary>
    public const int PushSize = 3;

    private static readonly CharacterType[] Types = [CharacterType.Melee, CharacterType.Tank, CharacterType.Ranged];

    /// <summary>How the bot fights; the squad bot unless told otherwise.</summary>
    public BotPolicy policy = BotPolicy.Rush;

    private bool releasing;
    private int nextButton;

    /// <summary>Units the bot has summoned since it joined the battle.</summary>
    public int UnitsSummoned { get; private set; }

    /// <summary>
    /// The unit to summon now, or null to keep saving. The bot wants the unit with the most strength for its food,
    /// and keeps its food for it. Once the food for a squad is in, it sends that unit one after another while it can
    /// pay for it (<paramref name="_releasing"/> says whether that goes on), and while a push of its own is in the
    /// opponent's half it reinforces it the same way. While the opponent's units in the player's half are not
    /// outnumbered by its own there, it sends the best unit it can afford at once and goes on as with a squad, so the
    /// defenders march together.
    /// </summary>
    public static CharacterType? Choose(in AutoPlayerView _view, out bool _releasing)
    {
        var best = Best(_view, int.MaxValue) ?? CharacterType.Melee;
        var cost = Offer(_view, best).Cost;
        var spending = _view.Releasing || _view.Pushers >= PushSize;
        _releasing = _view.Food >= (spending ? cost : Math.Max(cost, _view.Melee.Cost * SquadSize));
        if (_releasing)
        {
            return best;
        }

        var underAttack = _view.Attackers > 0 && _view.Attackers >= _view.Defenders;
        if (!underAttack)
        {
            return null;
        }

        var now = Best(_view, _view.Food);
        _releasing = now is not null;
        return now;
    }

    protected override void Update()
    {
        if (TempData.currentGameState != GameState.Playing || BattleController.Instance is not { } battle)
        {
            return;
        }

        if (Pick(battle) is not { } type)
        {
            return;
        }

        var before = battle.playerUnits.Count;
        if (SpawnButton(type) is { } button)
        {
            // The battle screen is up: tap its button, so only a summon the player could make is made.
            if (button.CanBePressed() && button.purchaseButton is { IsInteractable: true } tap)
            {
                tap.OnClick.Invoke();
            }
        }
        else
        {
            GameController.Instance?.SummonForPlayer(type);
        }

        if (battle.playerUnits.Count > before)
        {
            UnitsSummoned++;
        }
    }

    private CharacterType? Pick(BattleController _battle)
    {
        var view = Look(_battle, releasing);
        switch (policy)
        {
            case BotPolicy.Rush:
                return Choose(view, out releasing);
            case BotPolicy.Newcomer:
                return AutoPlayerMix.Tap(view, ref nextButton);
            default:
                Span<int> summoned = stackalloc int[AutoPlayerMix.Roles];
                Span<int> opponents = stackalloc int[AutoPlayerMix.Roles];
                var stats = GameController.Instance?.statistics;
                for (var r = 0; r < AutoPlayerMix.Roles; r++)
                {
                    summoned[r] = stats?.Summoned(true, (CharacterType)r) ?? 0;
                }

                var enemies = _battle.opponentUnits;
                for (var i = 0; i < enemies.Count; i++)
                {
                    if ((int)enemies[i].charType is >= 0 and < AutoPlayerMix.Roles and var role)
                    {
                        opponents[role]++;
                    }
                }

                return AutoPlayerMix.Choose(view, summoned, opponents, out releasing);
        }
    }

    private static HudSpawnButton? SpawnButton(CharacterType _type)
    {
        var hud = MenuManager.Instance?.hudMenu;
        return _type switch
        {
            CharacterType.Melee => hud?.spawnButtonOne,
            CharacterType.Ranged => hud?.spawnButtonTwo,
            _ => hud?.spawnButtonThree,
        };
    }

    /// <summary>The unit worth most for its food among those that cost at most <paramref name="_food"/>; null when none does.</summary>
    private static CharacterType? Best(in AutoPlayerView _view, int _food)
    {
        CharacterType? best = null;
        var worth = 0f;
        foreach (var type in Types)
        {
            var offer = Offer(_view, type);
            if (offer.Unlocked && offer.Cost <= _food && (best is null || offer.Worth > worth))
            {
                best = type;
                worth = offer.Worth;
            }
        }

        return best;
    }

    private static AutoPlayerOffer Offer(in AutoPlayerView _view, CharacterType _type) => _type switch
    {
        CharacterType.Tank => _view.Tank,
        CharacterType.Ranged => _view.Ranged,
        _ => _view.Melee,
    };

    private static AutoPlayerView Look(BattleController _battle, bool _releasing)
    {
        // The player's half of the lane: from its base to halfway to the opponent's.
        var middle = Present.Is(_battle.playerSpawn) && Present.Is(_battle.opponentSpawn)
            ? (_battle.playerSpawn.Transform.Position.X + _battle.opponentSpawn.Transform.Position.X) * 0.5f
            : 0f;
        var defenders = 0;
        var pushers = 0;
        var units = _battle.playerUnits;
        for (var i = 0; i < units.Count; i++)
        {
            if (units[i].Transform.Position.X < middle)
            {
                defenders++;
            }
            else
            {
                pushers++;
            }
        }

        var attackers = 0;
        var enemies = _battle.opponentUnits;
        for (var i = 0; i < enemies.Count; i++)
        {
            if (enemies[i].Transform.Position.X < middle)
            {
                attackers++;
            }
        }

        return new AutoPlayerView(
            TempData.currentFood,
            OfferOf(CharacterType.Melee, true),
            OfferOf(CharacterType.Ranged, SaveData.UnlockedRanged),
            OfferOf(CharacterType.Tank, SaveData.UnlockedTank),
            defenders,
            attackers,
            pushers,
            _releasing);
    }

    private static AutoPlayerOffer OfferOf(CharacterType _type, bool _unlocked)
    {
        QBRemoteConfigData.GetDataForUnit(SaveData.PlayerEvolution, _type, out var attack, out var health);
        return new AutoPlayerOffer(_unlocked, CharacterData.GetDataForEvolution(_type).foodRequired, attack * health);
    }
}
