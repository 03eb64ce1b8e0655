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

# NAME LOW HIGH PACE SIZE [EFFECTS]. The pitch swoops between LOW and HIGH, in Hz; the wider, the livelier. The speech
# is then played SIZE times as fast, which shrinks the speaker.
character() {
    name=$1 size=$5 effects=("${@:6}")
    printf '%s\n' "name $name" "language en-us" "phonemes en-us" "dictionary en" "pitch $2 $3" "speed $4" \
        "roughness 0" "flutter 3" "consonants 170 120" "breath 0 1 2 2 1 1 1 1" \
        "formant 1 108 100 130" "formant 2 112 95 140" "formant 3 112 80 150" "formant 4 112 70 150" >"$work/speaker"
}

# FILE SYLLABLE..., each as PHONEMES@CENTS. A syllable is spoken alone, so that it can be sung higher or lower.
say() {
    local file=$1 parts=() trim=(silence 1 0.002 0.05%)
    shift
    for syllable; do
        local part="$work/${#parts[@]}.wav"
        (cd "$work" && espeak-ng --load -v speaker -s 135 -a 60 -w raw.wav "[[${syllable%@*}]]!")
        sox -R "$work/raw.wav" "$part" gain -6 "${trim[@]}" reverse "${trim[@]}" fade 0.04 reverse fade 0.008 \
            speed "${syllable#*@}c" rate 22050 pad 0 0.025
        parts+=("$part")
    done
    sox -R -D "${parts[@]}" -c 1 -b 16 "$name-$file.wav" speed "$size" rate 22050 highpass 140 lowpass 6500 \
        "${effects[@]}" pad 0 0.05 reverb 18 70 25 gain -n -3 fade 0.006 reverse fade 0.05 reverse
}

character fumbi 200 270 90 1.15
say praise-1 "j'eI::@150"
say praise-2 "w'aU::@100"
say praise-3 "w'u:@-100" "h'u::@250"
say console-1 "'u:ps@0"
say console-2 "'V@100" "'oU:@-200"
say console-3 "'O::@-100"

character parrot 250 330 110 1.28 equalizer 2200 1.5q 4 tremolo 28 30
say praise-1 "h'U@-150" "r'eI::@150"
say praise-2 "w'aU@-100" "w'aU:@150"
say praise-3 "j'A:@-100" "h'u::@250"
say console-1 "'V@100" "'oU:@-200"
say console-2 "w'u:ps@0"
say console-3 "'aI@50" "j'aI:@-200"

character pig 150 210 85 1.02 equalizer 1000 2q 4
say praise-1 "h'oU@-50" "h'oU:@200"
say praise-2 "j'eI:@150"
say praise-3 "w'aU::@150"
say console-1 "'V@100" "'oU:@-200"
say console-2 "'u:ps@50"
say console-3 "'O::@0"

character rat 260 345 100 1.45 treble -3
say praise-1 "j'I@-150" "p'i::@200"
say praise-2 "w'i:::@100"
say praise-3 "j'eI@-100" "j'eI:@150"
say console-1 "'u:p@50" "s'i:@-150"
say console-2 "'V@100" "'oU:@-200"
say console-3 "'u:ps@0"
