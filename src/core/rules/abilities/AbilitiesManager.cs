namespace Velmora.GameEngineM3;

/// <summary>Fires a battle's specials and calls the turn's abilities, in order, at each of its phases.</summary>
sealed class AbilitiesManager(Gameplay game)
{
    /// <summary>This turn's abilities, in the order in which they run.</summary>
    readonly List<AbstractAbility> running = [];

    /// <summary>Every special fired this turn, also the repeats and the silenced ones that did not run.</summary>
    readonly List<AbilitiesEnum> fired = [];

    readonly List<AbstractTokenEffect> bulkEffects = [];

    /// <summary>The collected bulk effects by kind, in the order the kinds were met; only the first few are in use.</summary>
    readonly List<List<AbstractTokenEffect>> bulkGroups = [];

    /// <summary>The mover is silenced: its specials are used up and do nothing.</summary>
    public bool SkipUsedAbils { get; set; }

    public void Reset()
    {
        SkipUsedAbils = false;
        running.Clear();
        fired.Clear();
    }

    public int GetAbilMatchedCount(AbilitiesEnum abil)
    {
        int count = 0;
        foreach (var other in fired)
            if (other == abil)
                count++;
        return count;
    }

    /// <summary>Tells the view which abilities a path is about to fire.</summary>
    public void Announce(Move path)
    {
        if (game.AbilsView is not { } view)
            return;

        List<AbilitiesEnum> names = [];
        foreach (var token in path.points.Select(point => game[point]).Where(token => token.isSpecial))
            if (AbilityCatalog.Create(token.specialAbility) is { } ability)
                if (ability.Stacks || !names.Contains(token.specialAbility))
                    names.Add(token.specialAbility);

        if (!SkipUsedAbils)
            foreach (var name in names)
                view.ShowAbilityName(name, game.isBottomTurn);
        else if (names.Count > 0)
            view.SilenceBlockedAbils(game.isBottomTurn, names);
    }

    /// <summary>Fires a special that has just left the board.</summary>
    public void UseAbility(TokenData special)
    {
        var id = special.specialAbility;
        if (AbilityCatalog.Create(id) is not { } ability)
            return;

        bool isRepeat = fired.Contains(id);
        fired.Add(id);
        if (isRepeat && !ability.Stacks)
            return;
        foreach (var effect in game.tankFight.MoverBase.Effects)
            effect.OnAbilityUsed();
        if (SkipUsedAbils)
            return;

        ability.Init(game, id, special.specialPower);
        ability.RunOnMatchAction(special);
        running.Add(ability);
        SortByPriority(running);

        var mover = game.currentPlayerStats;
        mover.Abilities = mover.Abilities.AddColor(special.color, 1);
        if (special.isCreatedBottom != game.isBottomTurn)
            mover.EnemyAbilities++;
    }

    public void OnMatchingEnded(Move move, TokenData spawnedTank)
    {
        foreach (var ability in running)
            ability.RunAfterMatchAction(spawnedTank, move);
    }

    public void OnMovingEnded() => RunPhase(static ability => ability.RunAfterMovingAction());

    public void OnMovingSpawnEnded() => RunPhase(static ability => ability.RunAfterMovingAndSpawnAction());

    public void OnFightEnded() => RunPhase(static ability => ability.RunAfterFightAction());

    public void RunBulkTokenEffectOnTurnStartAction()
    {
        bulkEffects.Clear();
        foreach (var column in game.board)
        foreach (var token in column)
            CollectBulkEffects(token!);
        for (int kinds = GroupBulkEffects(), i = 0; i < kinds; i++)
            StartBulk(bulkGroups[i]).BulkOnTurnStart(bulkGroups[i]);
    }

    /// <summary>Notes the path's bulk effects while its tokens still have them.</summary>
    public void PrepareForBulkTokenEffectOnMatchedAction(Move path)
    {
        bulkEffects.Clear();
        foreach (var point in path.points)
            CollectBulkEffects(game[point]);
    }

    public void RunBulkTokenEffectOnMatchedAction(TokenData spawnedTank)
    {
        for (int kinds = GroupBulkEffects(), i = 0; i < kinds; i++)
            StartBulk(bulkGroups[i]).BulkOnMatchedMove(bulkGroups[i], spawnedTank);
    }

    /// <summary>
    /// Highest priority first. Equals keep their order, except in a list of three, where the first may jump over the
    /// second. Stored fights rely on exactly this, so no library sort will do.
    /// </summary>
    internal static void SortByPriority(List<AbstractAbility> abilities)
    {
        bool Order(int earlier, int later)
        {
            if (abilities[later].Priority <= abilities[earlier].Priority)
                return false;
            (abilities[earlier], abilities[later]) = (abilities[later], abilities[earlier]);
            return true;
        }

        if (abilities.Count == 3)
        {
            Order(0, 1);
            Order(0, 2);
            Order(1, 2);
            return;
        }
        for (int next = 1; next < abilities.Count; next++)
        {
            int place = next;
            while (place > 0 && Order(place - 1, place))
                place--;
        }
    }

    void RunPhase(Action<AbstractAbility> hook)
    {
        // By index: an extra match appends bulk instances while the phase runs.
        for (int i = 0; i < running.Count; i++)
            hook(running[i]);
    }

    void CollectBulkEffects(TokenData token)
    {
        foreach (var effect in token.Effects)
            if (effect.HasBulkActions)
                bulkEffects.Add(effect);
    }

    /// <summary>
    /// Sorts the collected effects into groups of one kind, in the order the kinds were met, and gives the number of
    /// groups. All are formed before any runs, so what the hooks do to the board cannot change them. The hooks read
    /// their group at once and keep no hold of it.
    /// </summary>
    int GroupBulkEffects()
    {
        int kinds = 0;
        foreach (var effect in bulkEffects)
        {
            int kind = 0;
            while (kind < kinds && bulkGroups[kind][0].ability != effect.ability)
                kind++;
            if (kind == kinds)
            {
                if (kinds == bulkGroups.Count)
                    bulkGroups.Add([]);
                bulkGroups[kinds++].Clear();
            }
            bulkGroups[kind].Add(effect);
        }
        return kinds;
    }

    /// <summary>Starts a powerless ability of the group's kind, which runs in this turn's phases too.</summary>
    AbstractAbility StartBulk(List<AbstractTokenEffect> group)
    {
        var id = group[0].ability;
        var ability = AbilityCatalog.Create(id)!;
        ability.Init(game, id, power: 0);
        running.Add(ability);
        return ability;
    }
}
