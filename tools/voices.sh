#!/usr/bin/env bash
# Remakes the characters' exclamations in resources/voices.
set -euo pipefail
cd "$(dirname "$0")/../resources/voices"

for tool in espeak-ng sox; do
    command -v "$tool" >/dev/null || {
        echo "error: the voices need espeak-ng and sox, and $tool is not installed" >&2
        exit 1
    }
done

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# VOICE and PACE are the speaker's. SIZE plays the speech faster, which shrinks the speaker; COLOUR is further effects.
character() {
    name=$1 voice=$2 pitch=$3 pace=$4 size=$5 colour=$6
}

# Each syllable is PHONEMES:CENTS. It is spoken alone, so that it can be sung so many cents above or below the others.
say() {
    local file=$1 parts=()
    shift
    for syllable; do
        local part="$work/${#parts[@]}.wav"
        espeak-ng -v "en-us+$voice" -p "$pitch" -s "$pace" -a 70 -z -w "$work/raw.wav" "[[${syllable%:*}]]!"
        sox -R "$work/raw.wav" "$part" gain -6 silence 1 0.002 0.2% reverse silence 1 0.002 0.2% fade 0.02 reverse \
            fade 0.008 pitch "${syllable##*:}"
        parts+=("$part")
    done
    # shellcheck disable=SC2086
    sox -R -D "${parts[@]}" -c 1 -b 16 "$name-$file.wav" speed "$size" rate 22050 highpass 140 lowpass 5500 $colour \
        pad 0 0.08 reverb 18 70 25 gain -n -3 fade 0.006 -0 0.05
}

character fumbi f3 70 115 1.22 ""
say praise-1 "j'eI:200"
say praise-2 "w'aU:150"
say praise-3 "w'u:0" "h'u:400"
say console-1 "'Ups:0"
say console-2 "'V:150" "'oU:-150"
say console-3 "'oU:0" "'oU:-200"

character parrot f4 85 135 1.34 "equalizer 2200 1.5q 4 tremolo 28 30"
say praise-1 "h'U:0" "r'eI:350"
say praise-2 "w'aU:0" "w'aU:250"
say praise-3 "j'A:100" "h'u:450"
say console-1 "'V:200" "'oU:-100"
say console-2 "w'Ups:0"
say console-3 "'aI:100" "j'aI:-150"

character pig m3 80 100 1.12 "equalizer 1000 2q 4"
say praise-1 "h'oU:0" "h'oU:300"
say praise-2 "j'eI:250"
say praise-3 "w'aU:250"
say console-1 "'V:150" "'oU:-150"
say console-2 "'Ups:50"
say console-3 "'O:0"

character rat f2 85 125 1.55 "treble -3"
say praise-1 "j'I:0" "p'i:400"
say praise-2 "w'i:250"
say praise-3 "j'eI:0" "j'eI:300"
say console-1 "'Up:100" "s'i:-100"
say console-2 "'V:150" "'oU:-150"
say console-3 "'Ups:0"
