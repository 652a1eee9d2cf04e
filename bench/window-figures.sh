#!/usr/bin/env bash
# The window's figures on this machine, from the Release build. Needs a display (DISPLAY, e.g. an Xvfb of your own).
#   bench/window-figures.sh ratio [rounds]   our frame against the bare loop on the same 100 sprites, run alternately
#   bench/window-figures.sh frames [rounds]  each real scene's frame (menu, spa, dress-up, duel) against the bare loop
#                                            drawing what the window drew in it, recorded once; 10 s each, alternately
#   bench/window-figures.sh start [runs]     process start to the first frame
#   bench/window-figures.sh scenes [runs]    each scene change to its first whole frame on screen (one autoplay visit a run)
#   bench/window-figures.sh changes [visits] every scene change of one autoplay run, by where it came from: its first
#                                            whole frame after its load began, and the frames held before it
#   bench/window-figures.sh memory [visits]  the game's share of memory: its peak working set over an autoplay run
#                                            (default 10 visits) and at the menu after each visit, less the bare
#                                            MonoGame window's, in turn, ROUNDS times at each of SIZES; SPEED=N (default
#                                            8): game time N times faster, e.g. 8 for 100 visits in about 25 min
#   bench/window-figures.sh idle [rounds]    the menu at rest: the processor time it takes, all and the software
#                                            renderer's, for each LP_NUM_THREADS in THREADS
#   bench/window-figures.sh save [runs]      the dress-up with a look saved every second against the same without saves
#                                            (the frames either way, and the worker's time to paint a look)
#   bench/window-figures.sh lookbook [runs]  the lookbook of LOOKS looks (default 5000): its first whole frame, then its
#                                            frames scrolling; LOOKS_FROM=DIR takes the real looks saved there (linked
#                                            in turn under the names), else one look is saved first
# Medians are over the runs; the machine may be busy, so a single run says little.
# BUILD=DIR measures the Release build of another checkout (an older one, for before and after runs taken in turn);
# SIZE=WxH another window size (default 540x960).
set -euo pipefail
cd "$(dirname "$0")/.."
what=${1:?ratio, frames, start, scenes, changes, memory, save or lookbook}
n=${2:-5}
root=${BUILD:-.}
size=${SIZE:-540x960}
game=$root/src/Desktop/bin/Release/net10.0/MakeoverDuel.dll
host=$root/tests/Desktop.TestHost/bin/Release/net10.0/MakeoverDuel.TestHost.dll
bare=$root/bench/Desktop.Bare/bin/Release/net10.0/Desktop.Bare.dll
out=$(mktemp -d)
export ALSOFT_DRIVERS=${ALSOFT_DRIVERS:-null}
export MAKEOVERDUEL_LOG=- # the figures are read from the log as it is written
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
frames)
  # The window's frame with the engine, the scripts and the look-ahead, against SpriteBatch alone drawing the same
  # quads from the same textures. The recording run keeps the frame cap (its frames are 1/60 s of game time apart).
  for scene in menu spa dressup duel; do
    echo "scene-$scene, $(uptime | sed 's/.*load/load/')"
    dotnet "$host" --test-scene "scene-$scene" --record "$out/rec-$scene" --window "$size" --no-ads --data-dir "$out/data" \
      --pictures-dir "$out/pictures" > "$out/rec-$scene.log"
    for r in $(seq "$n"); do
      dotnet "$host" --test-scene "scene-$scene" --window "$size" --no-ads --no-frame-cap --data-dir "$out/data" \
        --pictures-dir "$out/pictures" --stats "$out/ours-$scene$r.json" > "$out/ours-$scene$r.log"
      dotnet "$bare" --replay "$out/rec-$scene" --quit-after 10 --no-frame-cap --stats "$out/bare-$scene$r.json" > "$out/bare-$scene$r.log"
      o=$(field "$out/ours-$scene$r.json" p99Ms); b=$(field "$out/bare-$scene$r.json" p99Ms)
      echo "  round $r: p99 ours $o ms, bare $b ms, ratio $(awk "BEGIN {printf \"%.3f\", $o / $b}");" \
        "median ours $(field "$out/ours-$scene$r.json" medianMs), bare $(field "$out/bare-$scene$r.json" medianMs) ms;" \
        "ours allocated $(field "$out/ours-$scene$r.json" allocatedKbPerFrame) KB a frame (all threads)," \
        "collections $(field "$out/ours-$scene$r.json" gen0Collections)/$(field "$out/ours-$scene$r.json" gen1Collections)/$(field "$out/ours-$scene$r.json" gen2Collections);" \
        "$(grep -o 'replayed .*' "$out/bare-$scene$r.log"), $(uptime | sed 's/.*load average: //')"
      awk "BEGIN {print $o / $b}" >> "$out/ratio-$scene"
    done
    echo "  median p99: ours $(for r in $(seq "$n"); do field "$out/ours-$scene$r.json" p99Ms; done | median) ms," \
      "bare $(for r in $(seq "$n"); do field "$out/bare-$scene$r.json" p99Ms; done | median) ms; median ratio $(median < "$out/ratio-$scene")"
  done ;;
start)
  for r in $(seq "$n"); do
    dotnet "$game" --quit-after 0.5 --window "$size" --no-ads --data-dir "$out/data$r" | grep -o 'first frame [0-9]*' | awk '{print $3}'
  done | tee "$out/start" | sed 's/$/ ms/'
  echo "median start to first frame: $(median < "$out/start") ms" ;;
scenes)
  for r in $(seq "$n"); do
    dotnet "$game" --autoplay --visits 1 --seed 1 --window "$size" --data-dir "$out/data$r" --pictures-dir "$out/pictures$r" > "$out/scenes$r.log" || true
    grep '^\[scene\] .* on screen' "$out/scenes$r.log" | awk '!seen[$2]++ {print $2, $5}' >> "$out/first"
  done
  echo "scene, first whole frame after its load began (ms, median of $n runs; the first visit of each scene in a run)"
  for s in Splash MainMenu Loading Spa_Scene MainScene Vs_Scene; do
    echo "$s $(awk -v s="$s" '$1 == s {print $2}' "$out/first" | median)"
  done ;;
changes)
  dotnet "$game" --autoplay --visits "$n" --seed 1 --window "$size" --data-dir "$out/data" --pictures-dir "$out/pictures" > "$out/changes.log" || true
  grep '^\[scene\] .* on screen' "$out/changes.log" | awk 'BEGIN {prev = "(start)"} {print prev "->" $2, $5, $14; prev = $2}' > "$out/changes"
  echo "change, times, first whole frame after its load began (ms: median, most), frames held (most), changes with none held"
  for c in $(awk '{print $1}' "$out/changes" | sort -u); do
    echo "$c $(awk -v c="$c" '$1 == c' "$out/changes" | wc -l) $(awk -v c="$c" '$1 == c {print $2}' "$out/changes" | median)" \
      "$(awk -v c="$c" '$1 == c {print $2}' "$out/changes" | sort -g | tail -1) $(awk -v c="$c" '$1 == c {print $3}' "$out/changes" | sort -g | tail -1)" \
      "$(awk -v c="$c" '$1 == c && $3 == 0' "$out/changes" | wc -l)"
  done
  echo "frames that waited for pictures mid-scene, by scene (the dress-up's: a category's thumbnails as it opens):"
  grep -o '^\[draw\] [A-Za-z_]*: .* not loaded when first drawn mid-scene' "$out/changes.log" | awk '{n[$2]++} END {for (s in n) print "  " s, n[s]}' || true ;;
memory)
  # The game over an autoplay run beside the bare MonoGame window (bench/Desktop.Bare, the same size, 10 s), run in
  # turn, ROUNDS times (default 3) at each size of SIZES (default both; SIZE=WxH one): the game's share is its working
  # set less the bare window's peak, at the game's peak and at the menu after each visit. SPEED defaults to 8.
  # A looks folder of its own each run: the autoplay goes through the lookbook when there are looks, so the machine's
  # own folder would change the run (and the run would add to it).
  rounds=${ROUNDS:-3}; n=${2:-10}
  for size in ${SIZE:-${SIZES:-540x960 1080x1920}}; do
    for r in $(seq "$rounds"); do
      dotnet "$bare" --window "$size" --quit-after 10 --stats "$out/bare.json" > "$out/bare.log"
      b=$(field "$out/bare.json" peakWorkingSetMb)
      load=$(uptime | sed 's/.*load average: //')
      rm -rf "$out/data" "$out/pictures"
      dotnet "$game" --autoplay --visits "$n" --seed 1 --speed "${SPEED:-8}" --window "$size" --data-dir "$out/data" \
        --pictures-dir "$out/pictures" --stats "$out/memory.json" > "$out/memory.log"
      [ "$(grep -c '^\[memory\] MainMenu: working set' "$out/memory.log" || true)" -gt 0 ] ||
        echo "no '[memory] MainMenu' line in the log: the menu was left before its release ran" >&2
      p=$(field "$out/memory.json" peakWorkingSetMb)
      # After each visit: the menu's first figure once the visit is back.
      awk '/^\[autoplay\] visit [0-9]+ back/ {back = 1} back && /^\[memory\] MainMenu: working set/ {print $5; back = 0}' \
        "$out/memory.log" > "$out/menus"
      m=$(median < "$out/menus"); mm=$(sort -g "$out/menus" | tail -1)
      echo "$size round $r: bare $b MB; game peak $p MB, menu after each visit $(tr '\n' ' ' < "$out/menus")MB;" \
        "share: peak $(awk "BEGIN {printf \"%.1f\", $p - $b}") MB, menu median $(awk "BEGIN {printf \"%.1f\", $m - $b}")" \
        "(most $(awk "BEGIN {printf \"%.1f\", $mm - $b}")) MB; load before $load, after $(uptime | sed 's/.*load average: //')"
      grep '^\[memory\] [A-Za-z_]*: heap at most' "$out/memory.log" | awk '{print $2, $6, $14}' >> "$out/heaps-$size" || true
      awk "BEGIN {print $p - $b}" >> "$out/peak-$size"; awk "BEGIN {print $m - $b}" >> "$out/menu-$size"
      echo "$b" >> "$out/bare-$size"; echo "$p" >> "$out/game-$size"
    done
    echo "$size over $rounds rounds ($n visits at SPEED=${SPEED:-8}): bare $(median < "$out/bare-$size") MB, game peak" \
      "$(median < "$out/game-$size") MB; the game's share at the peak $(median < "$out/peak-$size") MB" \
      "(rounds: $(tr '\n' ' ' < "$out/peak-$size")), at the menu $(median < "$out/menu-$size") MB (rounds: $(tr '\n' ' ' < "$out/menu-$size")); medians"
    if [ -s "$out/heaps-$size" ]; then
      echo "  each scene's most over the rounds (MB): the collector's heap, garbage included, and the working set:" \
        "$(awk '{if ($2 > h[$1]) h[$1] = $2; if ($3 > w[$1]) w[$1] = $3} END {for (s in h) printf "%s %s and %s; ", s, h[s], w[s]}' "$out/heaps-$size")"
    fi
  done ;;
idle)
  # The menu at rest: the processor time the game takes over SECONDS (default 10) once it has settled (5 s), all of
  # it and the software renderer's threads' (llvmpipe-*), for each LP_NUM_THREADS in THREADS (default "game 1 2 4
  # 15"; "game" leaves it to the game), in turn, n rounds (default 3). Processor time, not frames: it hardly depends
  # on what else the machine runs.
  secs=${SECONDS_IDLE:-10}; n=${2:-3}
  ticks=$(getconf CLK_TCK)
  snap() { for t in /proc/"$1"/task/*; do sed 's/^[0-9]* (\(.*\)) /\1 /' "$t/stat" 2>/dev/null; done | awk '{print $1, $13 + $14}'; }
  for r in $(seq "$n"); do
    for threads in ${THREADS:-game 1 2 4 15}; do
      if [ "$threads" = game ]; then env -u LP_NUM_THREADS dotnet "$game" --window "$size" --no-ads --quit-after $((secs + 8)) --data-dir "$out/data" > "$out/idle.log" &
      else LP_NUM_THREADS=$threads dotnet "$game" --window "$size" --no-ads --quit-after $((secs + 8)) --data-dir "$out/data" > "$out/idle.log" & fi
      pid=$!
      sleep 5; snap "$pid" > "$out/before"; sleep "$secs"; snap "$pid" > "$out/after"
      wait "$pid" || true
      awk -v s="$secs" -v k="$ticks" -v t="$threads" -v load="$(uptime | sed 's/.*load average: //')" '
        NR == FNR {before[$1] += $2; next} {after[$1] += $2; if ($1 ~ /^llvmpipe/) renderers++}
        END {for (c in after) {d = (after[c] - before[c]) / k / s; all += d; if (c ~ /^llvmpipe/) gl += d}
             printf "LP_NUM_THREADS=%s: %.2f cores in all, the renderer %.2f (%d threads), the rest %.2f; load %s\n", t, all, gl, renderers, all - gl, load}' \
        "$out/before" "$out/after" | tee -a "$out/idle"
    done
  done
  for threads in ${THREADS:-game 1 2 4 15}; do
    echo "LP_NUM_THREADS=$threads: median $(grep "^LP_NUM_THREADS=$threads:" "$out/idle" | awk '{print $2}' | median) cores over $n rounds"
  done ;;
save)
  for r in $(seq "$n"); do
    for kind in still look; do
      dotnet "$host" --test-scene "dressup-$kind" --window "$size" --no-ads --quit-after 10 --data-dir "$out/data" \
        --pictures-dir "$out/pictures$r" --stats "$out/$kind$r.json" > "$out/$kind$r.log"
    done
    grep -o 'picture painted in [0-9.]* ms' "$out/look$r.log" | awk '{print $4}' >> "$out/paint"
    echo "run $r: frame p99 / max without saves $(field "$out/still$r.json" p99Ms) / $(field "$out/still$r.json" maxMs) ms," \
      "with a save a second $(field "$out/look$r.json" p99Ms) / $(field "$out/look$r.json" maxMs) ms;" \
      "$(grep -c '^\[album\] saved' "$out/look$r.log") saves"
  done
  echo "a look painted on a worker: median $(median < "$out/paint") ms, most $(sort -g "$out/paint" | tail -1) ms over $(wc -l < "$out/paint") saves"
  echo "median frame p99 without saves $(for r in $(seq "$n"); do field "$out/still$r.json" p99Ms; done | median) ms," \
    "with saves $(for r in $(seq "$n"); do field "$out/look$r.json" p99Ms; done | median) ms"
  ls -l "$out"/pictures*/*/look-*.png | awk '{print $5}' > "$out/sizes"
  echo "saved look: median $(median < "$out/sizes") bytes ($(wc -l < "$out/sizes") looks)" ;;
lookbook)
  # LOOKS real looks, a second apart: hard links to looks saved by the game, so 5,000 of them cost no disk.
  looks=${LOOKS:-5000}
  if [ -z "${LOOKS_FROM:-}" ]; then
    dotnet "$host" --test-scene dressup-look --window "$size" --no-ads --quit-after 1.5 --data-dir "$out/data" --pictures-dir "$out/one" > /dev/null
    LOOKS_FROM=$(dirname "$(ls "$out"/one/*/look-*.png | head -1)")
  fi
  mapfile -t real < <(ls "$LOOKS_FROM"/look-*.png)
  mkdir -p "$out/pictures/Makeover Duel"
  for i in $(seq 0 $((looks - 1))); do
    ln "${real[$((i % ${#real[@]}))]}" "$out/pictures/Makeover Duel/look-2026$(printf '%02d%02d-%02d%02d%02d' $((i / 86400 / 28 + 1)) $((i / 86400 % 28 + 1)) $((i / 3600 % 24)) $((i / 60 % 60)) $((i % 60))).png" 2>/dev/null \
      || cp "${real[$((i % ${#real[@]}))]}" "$out/pictures/Makeover Duel/look-2026$(printf '%02d%02d-%02d%02d%02d' $((i / 86400 / 28 + 1)) $((i / 86400 % 28 + 1)) $((i / 3600 % 24)) $((i / 60 % 60)) $((i % 60))).png"
  done
  echo "$looks looks from ${#real[@]} real ones, $(uptime | sed 's/.*load/load/')"
  for r in $(seq "$n"); do
    dotnet "$host" --test-scene lookbook-scroll --window "$size" --no-ads --quit-after 10 --data-dir "$out/data" \
      --pictures-dir "$out/pictures" --stats "$out/book$r.json" > "$out/book$r.log"
    grep '^\[scene\] Lookbook on screen' "$out/book$r.log" | head -1 | awk '{print $5}' >> "$out/open"
    echo "run $r: first whole frame $(tail -1 "$out/open") ms after the load began ($(grep '^\[scene\] Lookbook on screen' "$out/book$r.log" | head -1 | grep -o '(build.*' | tr -d '()')); scrolling $(field "$out/book$r.json" framesPerSecond) frames a second," \
      "median $(field "$out/book$r.json" medianMs), p99 $(field "$out/book$r.json" p99Ms), max $(field "$out/book$r.json" maxMs) ms; $(uptime | sed 's/.*load average: /load /')"
  done
  echo "$looks looks: median first whole frame $(median < "$out/open") ms," \
    "median frames a second scrolling $(for r in $(seq "$n"); do field "$out/book$r.json" framesPerSecond; done | median)," \
    "median p99 $(for r in $(seq "$n"); do field "$out/book$r.json" p99Ms; done | median) ms" ;;
*) echo "unknown: $what" >&2; exit 2 ;;
esac
rm -rf "$out"
