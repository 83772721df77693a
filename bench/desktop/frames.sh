#!/usr/bin/env bash
# The desktop frame under Xvfb (Mesa's software OpenGL), measured by the game's own frame summary:
# the four maps with spawn seeds 1 and 2, at 1280 x 720 and 1920 x 1080, with the bots in the scene.
# Each run prints one line: build, map, seed, size, median and 95th percentile frame, the medians
# of update, frame view, drawing and swap, and the draws and triangles submitted per frame.
#
#   bench/desktop/frames.sh [-r RUNS] [-f FRAMES] [-s SIZES] [-d DISPLAY_BASE] [--no-bots] BUILD...
#
# SIZES picks the window sizes: 1280x720, 1920x1080 or both, comma-separated (the default).
# BUILD is a folder holding a built Cubefront.dll (e.g. src/Cubefront/bin/Release/net10.0) or a
# worktree, whose Release build is then used. With several builds each run goes through them in
# turn (A B A B ...), so that a busy machine weighs on all of them alike; compare medians of runs.
# A figure that a build's frame summary does not report (an older build's draws, say) shows as "-".
set -euo pipefail

runs=3
frames=600
sizes=1280x720,1920x1080
display_base=150
bots=()
builds=()
while (($# > 0)); do
    case "$1" in
        -r) runs=$2; shift 2 ;;
        -f) frames=$2; shift 2 ;;
        -s) sizes=$2; shift 2 ;;
        -d) display_base=$2; shift 2 ;;
        --no-bots) bots=(--no-bots); shift ;;
        *) builds+=("$1"); shift ;;
    esac
done
for size in ${sizes//,/ }; do
    [[ $size == 1280x720 || $size == 1920x1080 ]] || { echo "$0: -s takes 1280x720, 1920x1080 or both" >&2; exit 2; }
done
((${#builds[@]} > 0)) || { echo "usage: $0 [-r RUNS] [-f FRAMES] [-s SIZES] [-d DISPLAY_BASE] [--no-bots] BUILD..." >&2; exit 2; }

dll_of() {
    local build=$1
    if [[ -f "$build/Cubefront.dll" ]]; then echo "$build/Cubefront.dll"; return; fi
    if [[ -f "$build/src/Cubefront/bin/Release/net10.0/Cubefront.dll" ]]; then echo "$build/src/Cubefront/bin/Release/net10.0/Cubefront.dll"; return; fi
    echo "no Cubefront.dll in $build (build it with dotnet build -c Release)" >&2
    exit 2
}

free_display() {
    local n=$1
    while [[ -e /tmp/.X${n}-lock || -e /tmp/.X11-unix/X${n} ]]; do n=$((n + 1)); done
    echo "$n"
}

pids=()
cleanup() { for pid in "${pids[@]}"; do kill "$pid" 2>/dev/null || true; done; }
trap cleanup EXIT

start_xvfb() {
    local n=$1 size=$2
    Xvfb ":$n" -screen 0 "${size}x24" -nolisten tcp >/dev/null 2>&1 &
    pids+=($!)
    for _ in $(seq 1 100); do [[ -e /tmp/.X11-unix/X$n ]] && return; sleep 0.1; done
    echo "Xvfb did not start on :$n" >&2
    exit 1
}

small=$(free_display "$display_base")
start_xvfb "$small" 1280x720
large=$(free_display $((small + 1)))
start_xvfb "$large" 1920x1080

dlls=()
for build in "${builds[@]}"; do dlls+=("$(dll_of "$build")"); done

work=$(mktemp -d)
export LP_NUM_THREADS=${LP_NUM_THREADS:-8}
echo "# $(date -u +%FT%TZ), $(nproc) cores, load $(cut -d' ' -f1-3 /proc/loadavg), LP_NUM_THREADS=$LP_NUM_THREADS, $frames frames a run ${bots[*]}"
printf '%-4s %-4s %-8s %-4s %-9s %8s %8s %7s %7s %7s %7s %6s %9s\n' run build map seed size median p95 update view draw swap draws triangles
for run in $(seq 1 "$runs"); do
    for size in ${sizes//,/ }; do
        display=$small
        [[ $size == 1920x1080 ]] && display=$large
        for map in Hills Winter City TwoFort; do
            for seed in 1 2; do
                for i in "${!dlls[@]}"; do
                    # Each run in a folder of its own, so saved preferences never carry over.
                    home="$work/$run-$size-$map-$seed-$i"
                    mkdir -p "$home"
                    line=$(cd "$home" && HOME="$home" XDG_DATA_HOME="$home/data" XDG_CONFIG_HOME="$home/config" DISPLAY=":$display" \
                        dotnet "${dlls[$i]}" --map "$map" --seed "$seed" --window "$size" --frames "$frames" "${bots[@]}" 2>&1 | grep ' frames; ' || true)
                    if [[ -z $line ]]; then
                        echo "$run $i $map $seed $size: no frame summary" >&2
                        continue
                    fi
                    median=$(grep -oP 'median \K[0-9.]+' <<<"$line" || echo -)
                    p95=$(grep -oP '95th percentile \K[0-9.]+' <<<"$line" || echo -)
                    update=$(grep -oP 'update \K[0-9.]+' <<<"$line" || echo -)
                    view=$(grep -oP 'frame view \K[0-9.]+' <<<"$line" || echo -)
                    draw=$(grep -oP 'drawing \K[0-9.]+' <<<"$line" || echo -)
                    swap=$(grep -oP 'swap \K[0-9.]+' <<<"$line" || echo -)
                    draws=$(grep -oP 'medians of \K[0-9]+(?= draws)' <<<"$line" || echo -)
                    triangles=$(grep -oP 'draws and \K[0-9]+' <<<"$line" || echo -)
                    printf '%-4s %-4s %-8s %-4s %-9s %8s %8s %7s %7s %7s %7s %6s %9s\n' \
                        "$run" "$i" "$map" "$seed" "$size" "$median" "$p95" "$update" "$view" "$draw" "$swap" "$draws" "$triangles"
                done
            done
        done
    done
done
rm -rf "$work"
