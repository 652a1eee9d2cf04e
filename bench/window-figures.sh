#!/usr/bin/env bash
# The window's figures on this machine, from the Release build. Needs a display (DISPLAY, e.g. an Xvfb of your own).
#   bench/window-figures.sh ratio [rounds]   our frame against the bare loop on the same 100 sprites, run alternately
#   bench/window-figures.sh start [runs]     process start to the first frame
#   bench/window-figures.sh scenes [runs]    each scene change to its first whole frame on screen (one autoplay visit a run)
#   bench/window-figures.sh memory [visits]  peak working set over an autoplay run, and the working set at each menu
# Medians are over the runs; the machine may be busy, so a single run says little.
# BUILD=DIR measures the Release build of another checkout (an older one, for before and after runs taken in turn);
# SIZE=WxH another window size (default 540x960).
set -euo pipefail
cd "$(dirname "$0")/.."
what=${1:?ratio, start, scenes or memory}
n=${2:-5}
root=${BUILD:-.}
size=${SIZE:-540x960}
game=$root/src/Desktop/bin/Release/net10.0/MakeoverDuel.dll
host=$root/tests/Desktop.TestHost/bin/Release/net10.0/MakeoverDuel.TestHost.dll
bare=$root/bench/Desktop.Bare/bin/Release/net10.0/Desktop.Bare.dll
out=$(mktemp -d)
export ALSOFT_DRIVERS=${ALSOFT_DRIVERS:-null}
median() { sort -g | awk '{v[NR]=$1} END {if (NR==0) print "-"; else if (NR%2) print v[(NR+1)/2]; else print (v[NR/2]+v[NR/2+1])/2}'; }
field() { grep -o "\"$2\": [0-9.]*" "$1" | awk '{print $2}'; }

case $what in
ratio)
  for r in $(seq "$n"); do
    dotnet "$host" --test-scene sprites100 --window "$size" --no-ads --quit-after 10 --no-frame-cap --data-dir "$out/data" --stats "$out/ours$r.json" > "$out/ours$r.log"
    dotnet "$bare" --quit-after 10 --no-frame-cap --stats "$out/bare$r.json" > "$out/bare$r.log"
    o=$(field "$out/ours$r.json" medianMs); b=$(field "$out/bare$r.json" medianMs)
    echo "round $r: ours median $o ms, bare median $b ms, ratio $(awk "BEGIN {printf \"%.3f\", $o / $b}")"
    awk "BEGIN {print $o / $b}" >> "$out/ratios"
  done
  echo "median frame: ours $(for r in $(seq "$n"); do field "$out/ours$r.json" medianMs; done | median) ms," \
    "bare $(for r in $(seq "$n"); do field "$out/bare$r.json" medianMs; done | median) ms; median ratio $(median < "$out/ratios")" ;;
start)
  for r in $(seq "$n"); do
    dotnet "$game" --quit-after 0.5 --window "$size" --no-ads --data-dir "$out/data$r" | grep -o 'first frame [0-9]*' | awk '{print $3}'
  done | tee "$out/start" | sed 's/$/ ms/'
  echo "median start to first frame: $(median < "$out/start") ms" ;;
scenes)
  for r in $(seq "$n"); do
    dotnet "$game" --autoplay --visits 1 --seed 1 --window "$size" --data-dir "$out/data$r" > "$out/scenes$r.log" || true
    grep '^\[scene\] .* on screen' "$out/scenes$r.log" | awk '!seen[$2]++ {print $2, $5}' >> "$out/first"
  done
  echo "scene, first whole frame after its load began (ms, median of $n runs; the first visit of each scene in a run)"
  for s in Splash MainMenu Loading Spa_Scene MainScene Vs_Scene; do
    echo "$s $(awk -v s="$s" '$1 == s {print $2}' "$out/first" | median)"
  done ;;
memory)
  dotnet "$game" --autoplay --visits "$n" --seed 1 --window "$size" --data-dir "$out/data" --stats "$out/memory.json" > "$out/memory.log"
  grep -E '^\[(stats|autoplay)\]' "$out/memory.log" | tail -3
  echo "working set at each menu (MB): $(grep -o '^\[memory\] MainMenu: working set [0-9]*' "$out/memory.log" | grep -o '[0-9]*$' | tr '\n' ' ')"
  echo "peak working set over $n visits: $(field "$out/memory.json" peakWorkingSetMb) MB" ;;
*) echo "unknown: $what" >&2; exit 2 ;;
esac
rm -rf "$out"
