#!/usr/bin/env bash
# Remakes the read-aloud tunes beside this script. Needs sox and lame.
set -euo pipefail
cd "$(dirname "$0")"

# tune NUMBER NOTE:SECONDS...
tune() {
  local number=$1 notes=()
  shift
  for note in "$@"; do
    local pitch=${note%:*} length=${note#*:}
    notes+=("|sox -R -r 44100 -n -p synth $length sine $pitch triangle $pitch remix - fade q 0.008 $length $length")
  done
  sox -R "${notes[@]}" -b 16 -t raw - pad 0.05 0.4 reverb 35 channels 1 norm -7 |
    lame --quiet -r -s 44.1 -m m -b 48 --resample 44.1 -t - "tune-$number.mp3"
}

tune 1 C5:0.22 E5:0.22 G5:0.22 A5:0.22 G5:0.44 E5:0.22 G5:0.22 C6:0.7
tune 2 G4:0.22 A4:0.22 C5:0.44 D5:0.22 E5:0.22 D5:0.22 E5:0.22 G5:0.7
tune 3 E5:0.33 D5:0.11 C5:0.22 D5:0.22 E5:0.22 G5:0.22 A5:0.44 G5:0.22 C5:0.7
