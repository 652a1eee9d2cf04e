#!/usr/bin/env bash
# Process start to the first frame: the development build (what `dotnet run --project src/Desktop` starts) against
# published folders, run alternately so that the machine's load falls on all of them alike. Needs a display (DISPLAY).
#   bench/release-start.sh [runs] [NAME=FOLDER ...]
# Without folders it publishes the release build for this machine (as build/release.sh does) into a temporary folder.
set -euo pipefail
cd "$(dirname "$0")/.."
n=${1:-7}
shift || true
out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT
export ALSOFT_DRIVERS=${ALSOFT_DRIVERS:-null}
median() { sort -g | awk '{v[NR]=$1} END {if (NR==0) print "-"; else if (NR%2) print v[(NR+1)/2]; else print (v[NR/2]+v[NR/2+1])/2}'; }

dotnet build src/Desktop -v q -nologo > /dev/null
variants=("dev=src/Desktop/bin/Debug/net10.0")
if [ $# -eq 0 ]; then
  rid=$(dotnet --info | awk '/^ *RID:/ {print $2; exit}')
  dotnet publish src/Desktop -c Release -r "$rid" -o "$out/published" -v q -nologo > /dev/null
  variants+=("published=$out/published")
else
  variants+=("$@")
fi

for r in $(seq "$n"); do
  for v in "${variants[@]}"; do
    name=${v%%=*} folder=${v#*=}
    if [ "$name" = dev ]; then cmd=(dotnet "$folder/MakeoverDuel.dll"); else cmd=("$folder/MakeoverDuel"); fi
    # A run on a crowded machine can close before its first frame: it counts as no figure, not as a failure.
    "${cmd[@]}" --quit-after 2 --window 540x960 --no-ads --data-dir "$out/data" \
      | { grep -o 'first frame [0-9]*' || true; } | awk '{print $3}' >> "$out/times-$name"
  done
done
for v in "${variants[@]}"; do
  name=${v%%=*}
  echo "$name: median $(median < "$out/times-$name") ms to the first frame over $(wc -l < "$out/times-$name") of $n runs ($(sort -g "$out/times-$name" | head -1) to $(sort -g "$out/times-$name" | tail -1))"
done
