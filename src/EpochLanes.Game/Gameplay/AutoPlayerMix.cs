namespace EpochLanes.Game.Gameplay;

/// <summary>
/// How the player and newcomer bots pick their summons. The player bot fields every unit it has, in shares that
/// answer what the opponent has on the field, and keeps the squad rule of the rush bot; the newcomer taps each button
/// as soon as the food allows.
/// </summary>
public static class AutoPlayerMix
{
    /// <summary>Roles in the order of the battle screen's buttons: melee, ranged, tank.</summary>
    public const int Roles = 3;

    /// <summary>
    /// The unit the player bot wants now, or null to keep saving. <paramref name="_summoned"/> counts its own summons
    /// this battle and <paramref name="_opponents"/> the opponent's units on the field, both by role in button order.
    /// It wants a share of each role: melee in front, ranged behind, a tank; more tanks and ranged against tanks, more
    /// melee against ranged units, more ranged against melee. It sends the role furthest below its share once the food
    /// for a squad is in, or at once when attacked.
    /// </summary>
    public static Enums.CharacterType? Choose(in AutoPlayerView _view, ReadOnlySpan<int> _summoned, ReadOnlySpan<int> _opponents, out bool _releasing)
    {
        Span<float> want = [4f + 2f * _opponents[1], 3f + _opponents[0] + _opponents[2], 2f + 2f * _opponents[2]];
        var wanted = 0f;
        var sent = 0;
        for (var r = 0; r < Roles; r++)
        {
            if (!Offer(_view, r).Unlocked)
            {
                want[r] = 0f;
            }

            wanted += want[r];
            sent += _summoned[r];
        }

        var pick = 0;
        var gap = float.MinValue;
        for (var r = 0; r < Roles; r++)
        {
            if (want[r] <= 0f)
            {
                continue;
            }

            var missing = want[r] / wanted - (_summoned[r] / (sent + 1f));
            if (missing > gap)
            {
                gap = missing;
                pick = r;
            }
        }

        var cost = Offer(_view, pick).Cost;
        var spending = _view.Releasing || _view.Pushers >= AutoPlayer.PushSize;
        _releasing = _view.Food >= (spending ? cost : Math.Max(cost, _view.Melee.Cost * AutoPlayer.SquadSize));
        if (_releasing)
        {
            return (Enums.CharacterType)pick;
        }

        var underAttack = _view.Attackers > 0 && _view.Attackers >= _view.Defenders;
        if (!underAttack)
        {
            return null;
        }

        // Under attack: the wanted unit if the food is there, else the cheapest that is.
        if (_view.Food >= cost)
        {
            _releasing = true;
            return (Enums.CharacterType)pick;
        }

        _releasing = _view.Food >= _view.Melee.Cost;
        return _releasing ? Enums.CharacterType.Melee : null;
    }

    /// <summary>
    /// The newcomer's tap: the first button from <paramref name="_next"/> on, round the row, that is unlocked and
    /// affordable; null when none is. <paramref name="_next"/> moves past the button tapped.
    /// </summary>
    public static Enums.CharacterType? Tap(in AutoPlayerView _view, ref int _next)
    {
        for (var i = 0; i < Roles; i++)
        {
            var r = (_next + i) % Roles;
            var offer = Offer(_view, r);
            if (offer.Unlocked && _view.Food >= offer.Cost)
            {
                _next = (r + 1) % Roles;
                return (Enums.CharacterType)r;
            }
        }

        return null;
    }

    private static AutoPlayerOffer Offer(in AutoPlayerView _view, int _role) => _role switch
    {
        0 => _view.Melee,
        1 => _view.Ranged,
        _ => _view.Tank,
    };
}
