#!/usr/bin/env bash
# Checks that a change leaves every frame's picture as it was: builds two commits of the game,
# takes the same seeded screenshots with each (every map, the render test scene, a turned and a
# lowered view) and compares them pixel for pixel. The base commit's shots are taken twice; a
# shot that differs between those two runs depends on the machine's timing and is reported, not
# compared. Both builds write their PNGs with raylib's encoder, so equal files mean equal pixels.
#
#   tools/compare-screenshots.sh [BASE [HEAD]]     (default: main and the working tree)
#
# Needs a display (DISPLAY, e.g. Xvfb :NN -screen 0 1280x720x24). Leaves the shots in a
# temporary folder that it names at the end.
set -euo pipefail

repo=$(cd "$(dirname "$0")/.." && pwd)
base=${1:-main}
head=${2:-}
work=$(mktemp -d "${TMPDIR:-/tmp}/cubefront-compare.XXXXXX")
: "${DISPLAY:?needs a display, e.g. Xvfb :99 -screen 0 1280x720x24 and DISPLAY=:99}"
export LP_NUM_THREADS=${LP_NUM_THREADS:-8}

# build NAME REF: the game of that commit (or of the working tree without REF) in $work/NAME
build() {
    local name=$1 ref=${2:-}
    mkdir -p "$work/$name/src"
    if [[ -n $ref ]]; then
        git -C "$repo" archive "$ref" | tar -x -C "$work/$name/src"
    else
        (cd "$repo" && git ls-files -co --exclude-standard | while IFS= read -r file; do
            if [[ -e $file ]]; then cp --parents -- "$file" "$work/$name/src"; fi
        done)
    fi
    dotnet build -c Release "$work/$name/src/src/Cubefront" -o "$work/$name/bin" >"$work/$name/build.log" 2>&1 ||
        { echo "Building ${ref:-the working tree} failed: see $work/$name/build.log" >&2; exit 1; }
}

# shot BIN OUT ARGS...: one run in fresh data and config folders
shot() {
    local bin=$1 out=$2
    shift 2
    local run
    run=$(mktemp -d "$work/run.XXXXXX")
    (cd "$run" && XDG_DATA_HOME="$run/data" XDG_CONFIG_HOME="$run/config" \
        dotnet "$bin/Cubefront.dll" "$@" --screenshot "$out" >"$run/output.txt" 2>&1) ||
        { echo "A run failed ($*): see $run/output.txt" >&2; exit 1; }
    rm -rf "$run"
}

# shots NAME: the set of screenshots of one build into $work/NAME/shots
shots() {
    local bin=$work/$1/bin out=$work/$1/shots${2:-}
    mkdir -p "$out"
    # Each map at the spawn point its seed picks, without bots (they move by the clock); 120 frames
    # fill the ring before any timer of the game (build points every 5 s) has fired on a slow machine.
    for seeded in City:1 Hills:1 Winter:1 TwoFort:1 Hills:3 TwoFort:6 Winter:5; do
        shot "$bin" "$out/${seeded/:/-}.png" --map "${seeded%%:*}" --seed "${seeded##*:}" --no-bots --frames 120
    done
    # The renderer's own scene, the soldier figures with their name plates, the weapon list's gun
    # models among the widgets and the main menu.
    for scene in "Render Test" "Soldier Lineup" "Edit Class" "Main Menu" "Map Select"; do
        shot "$bin" "$out/${scene// /}.png" --scene "$scene" --frames 120
    done
    shot "$bin" "$out/Hills-turned.png" --map Hills --seed 3 --no-bots --frames 120 --input "80-89:look=60,0"
    shot "$bin" "$out/Hills-lowered.png" --map Hills --seed 3 --no-bots --frames 120 \
        --input "40-47:look=1,-40;48-55:look=-1,-40;70-77:look=1,7;78-85:look=-1,7"
    # With the bots: their figures, name plates and effects (a shot that may turn out unstable).
    shot "$bin" "$out/Hills-bots.png" --map Hills --seed 3 --frames 120
}

echo "Building $base and ${head:-the working tree} in $work"
build base "$base"
build head "$head"
shots base
shots base -again
shots head

same=0 differ=0 unstable=0
for picture in "$work"/base/shots/*.png; do
    name=$(basename "$picture")
    if ! cmp -s "$picture" "$work/base/shots-again/$name"; then
        echo "unstable  $name (two runs of $base differ)"
        unstable=$((unstable + 1))
    elif cmp -s "$picture" "$work/head/shots/$name"; then
        echo "same      $name"
        same=$((same + 1))
    else
        echo "DIFFERENT $name"
        differ=$((differ + 1))
    fi
done
echo "$same the same, $differ different, $unstable unstable; shots in $work"
((differ == 0))
