/*
 * Declares an empty static class, which has no members and cannot be instantiated.
 */
namespace Playroom.Kit;

static class Namespace;
