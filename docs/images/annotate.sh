#!/usr/bin/env bash
# Numbers the README's two pictures. Takes a main-screen shot and a battle shot of the headless player (750 wide):
#   docs/images/annotate.sh HOME.png BATTLE.png
# and writes docs/images/main-screen.png and docs/images/battle.png, whose numbers the README's lists explain.
# The pictures came from `after-restart.png` of tests/scenarios/grand_tour_more.script and `mid-wave.png` of
# chapter_battle.script (./dev script FILE --out DIR). The spots below belong to those two shots: new shots of a
# changed screen need new spots.
set -euo pipefail
[[ $# -eq 2 ]] || { echo "usage: $0 HOME.png BATTLE.png" >&2; exit 2; }
out=$(cd "$(dirname "$0")" && pwd)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# One red disc with a white number, 48 pixels across.
badge() {
  convert -size 48x48 xc:none -fill '#b8322a' -stroke white -strokewidth 3 -draw 'circle 24,24 24,3' \
    -stroke none -fill white -font DejaVu-Sans-Bold -pointsize 23 -gravity center -annotate +0+1 "$1" "$work/$1.png"
}

# number x y ... : the centre of each number's disc on the shot.
annotate() {
  local src=$1 dst=$2
  shift 2
  local args=()
  while (($#)); do
    badge "$1"
    args+=("$work/$1.png" -geometry "+$(($2 - 24))+$(($3 - 24))" -composite)
    shift 3
  done
  convert "$src" "${args[@]}" "$dst"
}

annotate "$1" "$out/main-screen.png" \
  1 100 90 2 150 80 3 330 80 4 520 80 5 706 100 \
  6 375 240 \
  7 135 290 8 135 415 9 135 525 10 135 635 11 135 742 \
  12 600 290 13 600 400 14 600 510 15 600 617 16 600 845 17 600 950 \
  18 540 935 19 40 1040 20 40 1190

annotate "$2" "$out/battle.png" \
  1 110 40 2 200 20 3 720 100 4 175 108 5 280 152 6 310 738 7 560 740 8 100 1053 9 60 1110 10 690 1110
