#!/usr/bin/env bash
# Makes a build that needs neither .NET nor Node, in artifacts/publish/RID.
set -euo pipefail
cd "$(dirname "$0")/.."
source tools/prerequisites.sh

rid=${1:-}
if [[ $# != 1 || ! $rid =~ ^(linux|win|osx)-(x64|arm64)$ ]]; then
    echo "error: name one system to publish for: linux-x64, win-x64 or osx-arm64" >&2
    exit 2
fi

out=artifacts/publish/$rid
rm -rf "$out"
# Built apart, so that the everyday build stays up to date.
dotnet publish src/desktop --nologo -v quiet -r "$rid" --self-contained -o "$out" \
    --artifacts-path artifacts/publish-build -p:PublishReadyToRun=true -p:DebugType=embedded >&2

licences=$out/licences
cp -R tools/licences "$licences"
cp artifacts/assets/font-licence.txt "$licences/Nunito.txt"

# FIELD FILE
field() { sed -n "s|.*<$1\( [^>]*\)\{0,1\}>\([^<]*\)</$1>.*|\2|p" "$2"; }

packages=$(dotnet nuget locals global-packages --list | sed 's/^[^:]*: //' | tr -d '\r')
sed -n -e 's|^ *"path": "\(.*\)",$|\1|p' -e 's|^    "runtimepack\.\(.*\)": {$|\1|p' "$out/Playroom.deps.json" |
    tr '[:upper:]' '[:lower:]' | sort -u | while read -r package; do
    name=${package%/*}
    manifest=$packages/$package/$name.nuspec
    printf '\n%s %s\n    By %s. %s\n    Licence: %s\n    %s\n' "$(field id "$manifest")" "${package#*/}" \
        "$(field authors "$manifest")" "$(field copyright "$manifest")" "$(field license "$manifest")" \
        "$(field projectUrl "$manifest")" >>"$licences/README.txt"
    find "$packages/$package" -maxdepth 1 \( -iname 'licen[sc]e*' -o -iname 'third-party-notices*' \) |
        while read -r text; do
            mkdir -p "$licences/$name"
            cp "$text" "$licences/$name/"
        done
done

echo "$out"
