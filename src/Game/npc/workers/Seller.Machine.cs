using Core.ConfigurableFsm;

namespace Client.NPC;

// His machine of states: the tests that its transitions turn on, and what each of its states does.
public sealed partial class Seller
{
    private int Carried => _backpackCargo.count;

    private bool IsReadyToWork => !_shop.IsSelling && _agent.Enabled && _shop.IsOpened && _agent.IsOnMesh;

    /// <summary>Room for a load, besides what he keeps for a full pile; and room on his back for it.</summary>
    private bool IsBackpackHasSpace => Load < _capacity && _backpackCargo.HasEmptySlot();

    /// <summary>
    /// What he carries for piles that have room for it. What he keeps for a full pile waits for a sale there, and
    /// counts against no load that he goes out for.
    /// </summary>
    private int Load
    {
        get
        {
            int load = 0;
            foreach (var pile in _availableCargos)
            {
                if (pile.cargo.HasEmptySlot())
                    load += _backpackCargo.GetItemCount(pile.resourceToMine);
            }
            return load;
        }
    }

    private bool HasResources => Carried > 0;

    // Asked every frame while he stands idle: loops, as a sequence helper's lambda and enumerator would be made anew each time.
    private bool IsAnyCargoEmpty
    {
        get
        {
            foreach (var pile in _availableCargos)
            {
                if (pile.cargo.count == 0)
                    return true;
            }
            return false;
        }
    }

    /// <summary>A pile whose goods are about, with room for what he carries of them and two more.</summary>
    private bool HasAnyAvailableTarget
    {
        get
        {
            foreach (var pile in _availableCargos)
            {
                if (
                    pile.HasAvailableTargets
                    && _backpackCargo.GetItemCount(pile.resourceToMine) + 1 < pile.cargo.GetFreeSlotsCount()
                )
                    return true;
            }
            return false;
        }
    }

    private bool HasCurrentTarget => _target != null && _target.selectTarget.TargetGO != null;

    /// <summary>With goods in his backpack he goes out only for a pile that has sold out and whose goods are about.</summary>
    private bool MayGoOutWithWhatHeCarries => !HasResources || EmptyPileWithCandidates() != null;

    /// <summary>He may set out for it now: it has sold out, its goods are about and he has room for them.</summary>
    private bool CanGoOutFor(SellCargo? pile) =>
        pile != null && IsBackpackHasSpace && pile.cargo.count == 0 && pile.HasAvailableTargets;

    /// <summary>A pile with room for some of what he carries.</summary>
    private bool HasRoomFor(SellCargo pile) =>
        pile.cargo.HasEmptySlot() && _backpackCargo.GetItemCount(pile.resourceToMine) > 0;

    private SellCargo? EmptyPileWithCandidates()
    {
        foreach (var pile in _availableCargos)
        {
            if (pile.cargo.count == 0 && pile.HasAvailableTargets)
                return pile;
        }
        return null;
    }

    private bool ShouldStopSelecting() =>
        !(IsBackpackHasSpace && HasAnyAvailableTarget && IsAnyCargoEmpty)
        && (!HasResources || _target == null);

    private void BuildMachine(DiNode node)
    {
        _fsm = new Fsm<State>(node);
        _fsm.AddState(State.Idle)
            .Action(onEnter: PlayMovement)
            .Transition(
                State.SelectTarget,
                () =>
                    IsReadyToWork
                    && IsBackpackHasSpace
                    && IsAnyCargoEmpty
                    && HasAnyAvailableTarget
                    && MayGoOutWithWhatHeCarries
            )
            .Transition(State.GoToCargo, HasALoadToStack)
            // Also with goods that have no room on their pile: a sale at the till makes it.
            .Transition(State.GoToSellPoint, () => !_readyToSell);

        _fsm.AddState(State.SelectTarget)
            .Action(onUpdate: SelectWhenDue)
            .Transition(State.Idle, ShouldStopSelecting)
            .Transition(
                State.GoToCargo,
                () =>
                    HasResources
                    && (!IsBackpackHasSpace || (_target != null && !_target.HasAvailableTargets))
                    && HasALoadToStack()
            )
            // Goods the player stacked himself: what he carries goes onto them.
            .Transition(
                State.GoToCargo,
                () => HasResources && _target != null && _target.cargo.count > 0 && HasALoadToStack()
            )
            .Transition(State.GoToTarget, () => HasCurrentTarget && CanGoOutFor(_target))
            // What he carries has no room and he cannot go out: he keeps it and waits at the till for a sale.
            .Transition(
                State.GoToSellPoint,
                () => HasResources && !CanGoOutFor(_target) && !HasALoadToStack()
            );

        _fsm.AddState(State.GoToTarget)
            .Action(onEnter: GoToTarget)
            .Transition(State.SelectTarget, () => !HasCurrentTarget)
            .Transition(State.PickUpItem, () => _target!.farmType == FarmType.PickUp && _agent.IsReached())
            .Transition(State.MineResource, () => _target!.farmType == FarmType.Mine && _agent.IsReached())
            .Transition(State.Fishing, () => _target!.farmType == FarmType.Fishing && _agent.IsReached());

        if (_availableCargos.Any(pile => pile.farmType == FarmType.PickUp))
            _fsm.AddState(State.PickUpItem)
                .Action(onUpdate: PickUp, onExit: StopPickingUp)
                .Transition(
                    State.SelectTarget,
                    () => CurrentPickUp() is var item && (item == null || item.isTaked)
                );

        if (_availableCargos.Any(pile => pile.farmType == FarmType.Mine))
        {
            _mining = new NpcMineResource(CurrentMineTarget, () => 1f);
            _fsm.AddState(State.MineResource)
                .Action(_mining)
                .Transition(State.SelectTarget, () => _mining.IsTargetDone);
        }

        if (_availableCargos.Any(pile => pile.farmType == FarmType.Fishing))
        {
            _fishing = new NpcDoFishing();
            _fsm.AddState(State.Fishing)
                .Action(_fishing)
                .Transition(State.SelectTarget, () => _fishing.IsFishingDone || FishPlaceOccupied);
        }

        _fsm.AddState(State.GoToCargo).Action(onEnter: GoToCargo, onUpdate: Unload);

        _fsm.AddState(State.GoToSellPoint)
            .Action(onEnter: () => _agent.SetDestination(_sellPoint.Position), onUpdate: StepUpToTheTill)
            .Transition(State.GoToCargo, HasALoadToStack);
    }

    /// <summary>
    /// Goods in his backpack that a pile has room for, from the last sitting, from a pick-up that landed late, or
    /// left over as their pile filled, go onto the pile of their element; never while a sale runs. The pile becomes
    /// his target.
    /// </summary>
    private bool HasALoadToStack()
    {
        if (!HasResources || _shop.IsSelling || !_agent.IsOnMesh)
            return false;
        if (_target != null && HasRoomFor(_target))
            return true;
        foreach (var pile in _availableCargos)
        {
            if (HasRoomFor(pile))
            {
                _target = pile;
                return true;
            }
        }
        return false;
    }

    private void PlayMovement() => Workers.Walk(_animator);

    private void SelectWhenDue()
    {
        // What his target pile has no room for, or what is not for it at all, stays in his backpack while he gathers
        // for one that sold out.
        if (
            HasResources
            && _target != null
            && !HasRoomFor(_target)
            && EmptyPileWithCandidates() is { } soldOut
        )
        {
            _target = soldOut;
            soldOut.selectTarget.Select();
            return;
        }

        _selectTimeout -= Time.Delta;
        if (_selectTimeout > 0f)
            return;

        if (_target != null && HasResources)
        {
            _target.selectTarget.Select();
            _selectTimeout = SecondsBetweenSelections;
            return;
        }

        if (
            _availableCargos.FirstOrDefault(pile => pile.HasAvailableTargets && pile.cargo.count == 0) is
            { } next
        )
        {
            _target = next;
            next.selectTarget.Select();
        }
    }

    private void GoToTarget()
    {
        PlayMovement();
        _readyToSell = false;
        _selectTimeout = 0f;
        if (_target?.selectTarget.TargetGO is not { } target)
            return;

        _agent.ResetPath();
        var collider = target.Get<Collider>();
        _agent.SetDestination(
            collider != null ? collider.ClosestPoint(Transform.Position) : target.Transform.Position
        );
    }

    private void PickUp()
    {
        var item = CurrentPickUp();
        if (_pickupAnimation || item == null || item.isTaked)
            return;

        _pickupAnimation = true;
        _view.onResourceTake += TakeItem;
        _animator.Play(PickUpAnimKey);
    }

    private void TakeItem()
    {
        _view.onResourceTake -= TakeItem;
        var item = CurrentPickUp();
        if (item != null)
            item.JumpTweenToSeller(item.Transform.Position, Transform.Position, this, Quaternion.Identity);
        _pickupAnimation = false;
    }

    private void StopPickingUp()
    {
        _pickupAnimation = false;
        _view.onResourceTake -= TakeItem;
    }

    private void GoToCargo()
    {
        PlayMovement();
        _readyToSell = false;
        _agent.ResetPath();
        if (_target != null)
            _agent.SetDestination(_target.cargo.Transform.Position);
    }

    /// <summary>
    /// Once there, stacks one object of the pile's element every quarter second. What does not fit stays in his
    /// backpack, and the selection sends him on: to another pile, out, or to the till.
    /// </summary>
    private void Unload()
    {
        if (!_agent.IsReached())
            return;

        if (_target == null || !HasRoomFor(_target))
        {
            _fsm.SetState(State.SelectTarget);
            return;
        }

        var pile = _target.cargo;

        _addResourceDelay -= Time.Delta;
        if (_addResourceDelay > 0f)
            return;

        _addResourceDelay = Workers.UnloadSeconds;
        if (_backpackCargo.TakeResource(_target.resourceToMine, out var unit))
            pile.AddResourceAndTween(unit);
    }

    private void StepUpToTheTill()
    {
        if (_agent.RemainingDistance >= SellPointReach || _agent.IsPathPending)
            return;

        _agent.SetDestination(Transform.Position);
        var facing = (_lookPoint.Position - Transform.Position).WithY(0f);
        if (facing != Vector3.Zero)
        {
            _turn?.Kill();
            _turn = _agent.TurnToFace(facing, TurnSeconds);
        }
        _readyToSell = true;
        _fsm.SetState(State.Idle);
    }
}
