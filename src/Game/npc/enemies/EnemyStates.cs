/*
 * Writes each state's number out, so reordering the names changes no value.
 */
namespace Client.NPC;

public enum EnemyStates
{
    Idle = 0,
    PursuitTarget = 1,
    Move_Back = 2,
    Patrol = 3,
    Attack = 4,
    Death = 5,
    Stun = 6,
    Revive = 7,
}
