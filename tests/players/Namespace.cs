/*
 * Declares the `Playroom.Players` namespace, with one static class that has no members.
 */
namespace Playroom.Players;

static class Namespace;
