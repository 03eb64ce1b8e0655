/*
 * Declares an empty static class, with no members to call.
 */
namespace Playroom.Hub;

static class Namespace;
