# Sourced by the scripts in the root folder: checks the tools that a build needs, and builds quietly.
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

fail() {
    echo "error: $1" >&2
    exit 1
}

# PROJECT. Says nothing unless the build fails.
build() {
    local output
    output=$(cd "$root" && dotnet build "$1" --nologo -v quiet 2>&1) || {
        echo "$output" >&2
        exit 1
    }
}

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)

[[ $(dotnet --list-sdks 2>/dev/null) =~ (^|$'\n')10\. ]] ||
    fail "Playroom is built with the .NET 10 SDK, which is not installed: see https://dot.net/download"
command -v node >/dev/null && command -v npm >/dev/null ||
    fail "Playroom's pictures and font are fetched with Node.js and npm, which are not installed: see https://nodejs.org"
