/*
 * Lists the mascots as plain values numbered from 0, so inserting one before the end renumbers
 * those after it.
 */
namespace Playroom.Kit;

public enum Mascot
{
    Fumbi,
    Parrot,
    Pig,
    Rat,
}
