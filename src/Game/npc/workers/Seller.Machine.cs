using Core.ConfigurableFsm;

namespace Client.NPC;

// His machine of states: the tests that its transitions turn on, and what each of its states does.
public sealed partial class Seller
{
    private int Carried => _backpackCargo.count;

    private bool IsReadyToWork => !_shop.IsSelling && _agent.Enabled && _shop.IsOpened && _agent.IsOnMesh;

    private bool IsBackpackHasSpace => Carried < _capacity;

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

    private bool HasAnyAvailableTarget
    {
        get
        {
            foreach (var pile in _availableCargos)
            {
                if (pile.HasAvailableTargets && Carried + 1 < pile.cargo.GetFreeSlotsCount())
                    return true;
            }
            return false;
        }
    }

    private bool HasCurrentTarget => _target != null && _target.selectTarget.TargetGO != null;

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
                () => IsReadyToWork && IsBackpackHasSpace && IsAnyCargoEmpty && HasAnyAvailableTarget
            )
            .Transition(State.GoToSellPoint, () => !HasResources && !_readyToSell)
            .Transition(State.GoToCargo, HasALoadToStack);

        _fsm.AddState(State.SelectTarget)
            .Action(onUpdate: SelectWhenDue)
            .Transition(State.Idle, ShouldStopSelecting)
            .Transition(
                State.GoToCargo,
                () =>
                    HasResources && (!IsBackpackHasSpace || (_target != null && !_target.HasAvailableTargets))
            )
            // Goods the player stacked himself: what he carries goes onto them.
            .Transition(State.GoToCargo, () => HasResources && _target != null && _target.cargo.count > 0)
            .Transition(
                State.GoToTarget,
                () =>
                    IsBackpackHasSpace
                    && HasCurrentTarget
                    && _target!.HasAvailableTargets
                    && _target.cargo.count == 0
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
            .Transition(State.GoToCargo, () => HasResources);
    }

    /// <summary>
    /// Goods in his backpack while he stands idle, from the last sitting or from a pick-up that landed late, go onto
    /// the pile of their element; never while a sale runs.
    /// </summary>
    private bool HasALoadToStack()
    {
        if (!HasResources || _shop.IsSelling || !_agent.IsOnMesh)
            return false;
        _target ??= _availableCargos.FirstOrDefault(pile =>
            _backpackCargo.GetItemCount(pile.resourceToMine) > 0
        );
        return _target != null;
    }

    private void PlayMovement() => Workers.Walk(_animator);

    private void SelectWhenDue()
    {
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
        _agent.ResetPath();
        if (_target != null)
            _agent.SetDestination(_target.cargo.Transform.Position);
    }

    /// <summary>Once there, stacks one object every quarter second; what does not fit is thrown away.</summary>
    private void Unload()
    {
        if (!_agent.IsReached())
            return;

        if (!HasResources || _target == null)
        {
            _fsm.SetState(State.SelectTarget);
            return;
        }

        var pile = _target.cargo;
        if (!pile.HasEmptySlot())
        {
            _backpackCargo.RemoveAllResources();
            return;
        }

        _addResourceDelay -= Time.Delta;
        if (_addResourceDelay > 0f)
            return;

        _addResourceDelay = Workers.UnloadSeconds;
        if (_backpackCargo.TakeAnyResource(out var unit))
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
