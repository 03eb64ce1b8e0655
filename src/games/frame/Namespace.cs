/*
 * Holds one empty static class, with no members and no state.
 */
namespace Playroom.Games.Frame;

static class Namespace;
